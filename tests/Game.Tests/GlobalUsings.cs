global using System.Numerics;
global using Xunit;
global using Lullabun.Engine;
global using Lullabun.Engine.Testing;
global using Lullabun.Game.Core.Scenes;
global using Lullabun.Tests.Shared;
