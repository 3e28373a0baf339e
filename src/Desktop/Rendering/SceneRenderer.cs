using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;
using Raylib_cs;
using Color = Hookline.Engine.Core.Color;

namespace Hookline.Desktop.Rendering;

/// <summary>
/// Draws the engine's scene data through the main camera: sky, merged static scenery, every other mesh
/// merged per frame into a few dynamic batches (opaque, then transparent), then ribbons, particles and
/// sprites. Draw calls stay at a handful whatever the object count, which software GL needs. The static
/// scenery is flushed to the driver before the moving meshes are merged, so that software GL rasterises
/// it meanwhile; round primitives far away are merged at a coarser detail.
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
    readonly HashSet<string> reported = new();
    int trimmedVersion = -1;

    public SceneRenderer()
    {
        shaders = new SceneShaders(atlas.texture);
        effectBuilder = new EffectBuilder(atlas);
    }

    public RenderStats stats { get; private set; }

    public void Draw(RenderRegistry registry, int width, int height)
    {
        var camera = Camera.main;
        SkyPainter.Draw(camera, width, height);
        if (camera == null) { stats = default; return; }

        var view = new CameraView(camera, width, height);
        var s = new RenderStats();
        Begin3D(view);
        shaders.Apply(registry.lights, view);
        RefreshStatic(registry);
        s.drawCalls += scenery.Draw(view, shaders.litMaterial);
        GlFlush.Now();

        FillMeshes(registry, view, ref s);
        s.drawCalls += opaque.Draw(shaders.litMaterial);

        effects.Clear();
        effectBuilder.Build(registry, view, effects);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        s.drawCalls += transparent.Draw(shaders.litMaterial);
        s.drawCalls += effects.Draw(shaders.effectMaterial);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        End3D();
        stats = s;
    }

    void RefreshStatic(RenderRegistry registry)
    {
        scenery.Refresh(registry, geometry);
        if (trimmedVersion == registry.meshSetVersion) return;
        trimmedVersion = registry.meshSetVersion;
        geometry.Trim(registry.meshes);
    }

    void FillMeshes(RenderRegistry registry, in CameraView view, ref RenderStats s)
    {
        opaque.Clear();
        transparent.Clear();
        var meshes = registry.meshes;
        for (int i = 0; i < meshes.Count; i++)
        {
            var r = meshes[i];
            if (StaticScenery.Batches(r)) continue;
            var g = geometry.For(r);
            var t = r.transform;
            var scale = t.lossyScale;
            var position = t.position;
            float radius = g.radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            if (!view.Sees(position, radius)) { s.culledRenderers++; continue; }
            if (r.mesh == null) g = geometry.For(r, PrimitiveGeometry.DetailFor(view.PixelRadius(position, radius)));
            var m = r.material;
            var list = StaticScenery.Opaque(r) ? opaque : transparent;
            var batch = list.Reserve(g.vertexCount, g.indexCount);
            if (batch == null) { ReportTooLarge(r, g); continue; }
            GeometryWriter.Write(batch, g, position, t.rotation, scale, m?.color ?? Color.white,
                GeometryWriter.LitExtra(m?.emission ?? Color.black, m?.unlit ?? false));
            s.dynamicRenderers++;
        }
    }

    void ReportTooLarge(MeshRenderer r, Geometry g)
    {
        if (reported.Add(r.gameObject.name))
            Log.Warning($"{Log.Describe(r.gameObject)}: mesh too large to draw ({g.vertexCount} vertices).");
    }

    /// <summary>Like raylib's BeginMode3D, with our own projection (near/far from the camera) and GL-space view.</summary>
    static void Begin3D(in CameraView view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view.projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view.view);
        Rlgl.EnableDepthTest();
    }

    static void End3D() => Raylib.EndMode3D();

    public void Dispose()
    {
        scenery.Dispose();
        opaque.Dispose();
        transparent.Dispose();
        effects.Dispose();
        shaders.Dispose();
        atlas.Dispose();
    }
}
