global using System.Numerics;
global using Vorlic.Engine;
global using Vorlic.Engine.Maths;
global using Vorlic.Engine.Platform;
global using Vorlic.Engine.Scene;
