global using System.Numerics;
global using Hookline.Engine.Core;
global using Hookline.Engine.Timing;
global using Hookline.Engine.Physics;
global using Hookline.Engine.Rendering;
global using Hookline.Engine.Hosting;
global using Hookline.Game;
global using Color = Hookline.Engine.Core.Color;
global using Object = Hookline.Engine.Core.EngineObject;
