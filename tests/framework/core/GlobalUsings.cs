global using System.Collections;
global using Vorlic.Engine;
global using Vorlic.Engine.Platform;
global using Vorlic.Engine.Scene;
global using Xunit;

