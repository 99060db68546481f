global using System.Numerics;
global using Tolvane;
global using Tolvane.Korrin;
global using Tolvane.DataBinding;
global using Zestra.Engine;
global using Game;
global using Tolvane.GameEvent;
global using Timer = Tolvane.Timer;
