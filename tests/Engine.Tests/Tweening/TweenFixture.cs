using Hookline.Engine.Core;
using Hookline.Engine.Hosting;

namespace Hookline.Engine.Tests.Tweening;

/// <summary>A fresh engine at 10 frames per second, with an empty main scene and errors collected.</summary>
sealed class TweenFixture
{
    public readonly HeadlessHost Host;
    readonly Sandbox sandbox;

    public TweenFixture(float frameTime = 0.1f)
    {
        sandbox = new Sandbox(frameTime: frameTime).WithEmptyMain();
        Host = sandbox.Host;
    }

    public List<string> Problems => sandbox.Log.Problems;

    public Transform NewObject(string name = "box") => new GameObject(name).transform;
}
