global using System.Numerics;
global using Tolvane;
global using Zestra.Engine;
