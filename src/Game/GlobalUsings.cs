global using System.Numerics;
global using Zestra.Engine;
