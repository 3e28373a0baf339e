using Hookline.Engine.Core;
using Hookline.Engine.Hosting;

namespace Hookline.Engine.Tests.Tweening;

/// <summary>A fresh engine at 10 frames per second, with an empty main scene and errors collected.</summary>
sealed class TweenFixture
{
    public readonly HeadlessHost Host;
    public readonly List<string> Problems = new();

    public TweenFixture(float frameTime = 0.1f)
    {
        Log.ToConsole = false;
        Host = new HeadlessHost(frameTime: frameTime);
        Host.LoadEmptyMain();
        Log.Written += (level, text) => { if (level != LogLevel.Info) Problems.Add(text); };
    }

    public Transform NewObject(string name = "box") => new GameObject(name).transform;
}
