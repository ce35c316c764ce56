global using System.Numerics;
global using Platform.Scene;
global using Platform.Scene.Assets;
global using Platform.Scene.Graphics;
global using Zorv.Core;
