using Hookline.Engine.Rendering;
using Hookline.Engine.Timing;
using Raylib_cs;

namespace Hookline.Desktop.Rendering;

/// <summary>
/// Draws the engine's scene data through the main camera: sky, merged static scenery, every other mesh
/// merged per frame into a few dynamic batches (opaque, then transparent), then ribbons, particles and
/// sprites. Draw calls stay at a handful whatever the object count, which software GL needs. The moving
/// meshes are merged on a worker while the static scenery is drawn and flushed to the driver, so that
/// software GL rasterises it meanwhile. Objects that would hide the camera's subject are merged
/// see-through (<see cref="SightFade"/>). Whatever moves in physics steps is drawn blended between its last two
/// step poses, the camera with what it is placed from (<see cref="MotionInterpolation"/>), so motion is even at
/// any frame rate.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly EffectAtlas atlas = new();
    readonly SceneShaders shaders;
    readonly GeometrySource geometry = new();
    readonly StaticScenery scenery = new();
    readonly BatchList opaque = new();
    readonly BatchList transparent = new(8192, 24576);
    readonly BatchList effects = new(8192, 16384);
    readonly EffectBuilder effectBuilder;
    readonly SightFade sight = new();
    readonly MeshFill fill;
    int trimmedVersion = -1;

    public SceneRenderer()
    {
        shaders = new SceneShaders(atlas.Texture);
        effectBuilder = new EffectBuilder(atlas);
        fill = new MeshFill(geometry, opaque, transparent, sight);
    }

    public RenderStats Stats { get; private set; }

    public void Draw(RenderRegistry registry, MotionInterpolation motion, int width, int height)
    {
        var camera = Camera.main;
        SkyPainter.Draw(camera, width, height);
        if (camera == null) { Stats = default; return; }

        var view = new CameraView(camera, motion.ShiftOf(camera), width, height);
        Begin3D(view);
        shaders.Apply(registry.lights, view);
        RefreshStatic(registry);
        sight.Update(registry, camera, Time.unscaledDeltaTime);
        fill.Begin(registry, view, motion);
        int calls = scenery.Draw(view, shaders.LitMaterial);
        GlFlush.Now();
        var s = fill.End();
        s.DrawCalls = calls + opaque.Draw(shaders.LitMaterial);

        effects.Clear();
        effectBuilder.Build(registry, view, motion, effects);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        s.DrawCalls += transparent.Draw(shaders.LitMaterial);
        s.DrawCalls += effects.Draw(shaders.EffectMaterial);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        End3D();
        Stats = s;
    }

    /// <summary>A frame in which nothing of the scene shows (the UI covers it): the static scenery still merges, so the first frame that shows it need not.</summary>
    public void Prepare(RenderRegistry registry)
    {
        RefreshStatic(registry);
        Stats = default;
    }

    void RefreshStatic(RenderRegistry registry)
    {
        scenery.Refresh(registry, geometry);
        if (trimmedVersion == registry.meshSetVersion) return;
        trimmedVersion = registry.meshSetVersion;
        geometry.Trim(registry.meshes);
    }

    /// <summary>Like raylib's BeginMode3D, with our own projection (near/far from the camera) and GL-space view.</summary>
    static void Begin3D(in CameraView view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view.Projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view.View);
        Rlgl.EnableDepthTest();
    }

    static void End3D() => Raylib.EndMode3D();

    public void Dispose()
    {
        fill.Dispose();
        scenery.Dispose();
        opaque.Dispose();
        transparent.Dispose();
        effects.Dispose();
        shaders.Dispose();
        atlas.Dispose();
    }
}
