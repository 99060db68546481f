global using System.Numerics;
global using Tolvane;
global using Tolvane.Korrin;
global using Zestra.Engine;
