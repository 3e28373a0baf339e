/*
 * Loads the lit and effect shader programs, wraps each in a material for the batches to draw with,
 * and feeds them the frame's sun, ambient light, point lights and fog. The constructor looks up
 * the uniform locations once and needs a live GL context. Apply then writes the uniforms, which
 * keep their values until the next write, so one call before the first draw serves the whole
 * frame. CollectPointLights fills scratch arrays that Apply uploads straight after. Both programs
 * get the same eye and fog, so effects and surfaces fade alike.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;

namespace Hookline.Desktop.Rendering;

/// <summary>The lit and effect shaders with their materials, and the per-frame light and fog uniforms.</summary>
public sealed class SceneShaders : IDisposable
{
    readonly Shader lit, effect;
    readonly int litView, litLightDir, litLightColor, litAmbient, litFogColor, litFogRange, litPointCount, litPointPos, litPointColor;
    readonly int fxView, fxFogColor, fxFogRange;
    /// <summary>
    /// Scratch for the upload, reused each frame; only the entries below the count
    /// CollectPointLights returned belong to the current frame.
    /// </summary>
    readonly Vector4[] pointPos = new Vector4[ShaderSources.MaxPointLights];
    readonly Vector3[] pointColor = new Vector3[ShaderSources.MaxPointLights];
    readonly List<Light> nearest = new();
    readonly Comparison<Light> byDistance;
    /// <summary>
    /// The eye that byDistance measures from; it must be set before each sort.
    /// </summary>
    Vector3 sortEye;

    public SceneShaders(Texture2D effectAtlas)
    {
        lit = Raylib.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
        effect = Raylib.LoadShaderFromMemory(ShaderSources.EffectVertex, ShaderSources.EffectFragment);
        // The lambda reads sortEye when it runs, so one delegate serves every frame without a new
        // closure. Squared distances give the same order as true ones.
        byDistance = (a, b) => Vector3.DistanceSquared(a.transform.position, sortEye).CompareTo(Vector3.DistanceSquared(b.transform.position, sortEye));
        // The names must match the GLSL uniforms exactly: an unknown name yields -1, and raylib
        // ignores values set there.
        litView = Raylib.GetShaderLocation(lit, "viewPos");
        litLightDir = Raylib.GetShaderLocation(lit, "lightDir");
        litLightColor = Raylib.GetShaderLocation(lit, "lightColor");
        litAmbient = Raylib.GetShaderLocation(lit, "ambient");
        litFogColor = Raylib.GetShaderLocation(lit, "fogColor");
        litFogRange = Raylib.GetShaderLocation(lit, "fogRange");
        litPointCount = Raylib.GetShaderLocation(lit, "pointCount");
        litPointPos = Raylib.GetShaderLocation(lit, "pointPos");
        litPointColor = Raylib.GetShaderLocation(lit, "pointColor");
        fxView = Raylib.GetShaderLocation(effect, "viewPos");
        fxFogColor = Raylib.GetShaderLocation(effect, "fogColor");
        fxFogRange = Raylib.GetShaderLocation(effect, "fogRange");

        var litMat = Raylib.LoadMaterialDefault();
        litMat.Shader = lit;
        // The material is a struct, so its shader has to be set before this copy is stored.
        LitMaterial = litMat;
        var fxMat = Raylib.LoadMaterialDefault();
        fxMat.Shader = effect;
        unsafe
        {
            fxMat.Maps[(int)MaterialMapIndex.Albedo].Texture = effectAtlas;
            fxMat.Maps[(int)MaterialMapIndex.Albedo].Color = RlColor.White;
        }
        EffectMaterial = fxMat;
    }

    public RlMaterial LitMaterial { get; }
    public RlMaterial EffectMaterial { get; }

    /// <summary>Sets light and fog for this frame from the live lights and the render settings.</summary>
    public void Apply(IReadOnlyList<Light> lights, in CameraView view)
    {
        var sun = FindSun(lights);
        // Without a sun the direction still has to be non-zero, because it is normalised below;
        // the black sun colour then cancels its light.
        var sunDir = sun != null ? GlSpace.FromWorld(sun.transform.forward) : new Vector3(0f, -1f, 0f);
        var sunColor = sun != null ? Rgb(sun.color) * sun.intensity : Vector3.Zero;
        // With fog off the range starts so far out that the shader's clamped fog factor stays 0:
        // at distance 1000, (1000 - 1e9) / 1e9 is negative.
        var fogRange = RenderSettings.fog
            ? new Vector2(RenderSettings.fogStartDistance, RenderSettings.fogEndDistance)
            : new Vector2(1e9f, 2e9f);
        var fogColor = Rgb(RenderSettings.fogColor);

        SetVec3(lit, litView, view.GlPosition);
        SetVec3(lit, litLightDir, Vector3.Normalize(sunDir));
        SetVec3(lit, litLightColor, sunColor);
        SetVec3(lit, litAmbient, Rgb(RenderSettings.ambientLight));
        SetVec3(lit, litFogColor, fogColor);
        Raylib.SetShaderValue(lit, litFogRange, fogRange, ShaderUniformDataType.Vec2);
        // Lights are compared in engine space, hence Position here and GlPosition above.
        int points = CollectPointLights(lights, view.Position);
        Raylib.SetShaderValue(lit, litPointCount, points, ShaderUniformDataType.Int);
        // With no lights the arrays keep old values, which the shader does not read because its
        // loop stops at pointCount.
        if (points > 0)
        {
            Raylib.SetShaderValueV(lit, litPointPos, pointPos, ShaderUniformDataType.Vec4, points);
            Raylib.SetShaderValueV(lit, litPointColor, pointColor, ShaderUniformDataType.Vec3, points);
        }

        SetVec3(effect, fxView, view.GlPosition);
        SetVec3(effect, fxFogColor, fogColor);
        Raylib.SetShaderValue(effect, fxFogRange, fogRange, ShaderUniformDataType.Vec2);
    }

    static Light? FindSun(IReadOnlyList<Light> lights)
    {
        // The first directional light in list order wins, even at zero intensity; further ones are
        // ignored.
        for (int i = 0; i < lights.Count; i++)
            if (lights[i].type == LightType.Directional) return lights[i];
        return null;
    }

    /// <summary>The point lights nearest the camera, at most <see cref="ShaderSources.MaxPointLights"/>.</summary>
    int CollectPointLights(IReadOnlyList<Light> lights, Vector3 eye)
    {
        nearest.Clear();
        for (int i = 0; i < lights.Count; i++)
            if (lights[i].type == LightType.Point && lights[i].intensity > 0f) nearest.Add(lights[i]);
        // Up to the limit every light is used and their order does not matter to the sum, so only
        // a surplus is sorted.
        if (nearest.Count > ShaderSources.MaxPointLights)
        {
            sortEye = eye;
            nearest.Sort(byDistance);
        }
        int n = Math.Min(nearest.Count, ShaderSources.MaxPointLights);
        for (int i = 0; i < n; i++)
        {
            var l = nearest[i];
            var p = GlSpace.FromWorld(l.transform.position);
            // The shader divides by w, so a range of zero or less is raised to 0.01.
            pointPos[i] = new Vector4(p, MathF.Max(0.01f, l.range));
            pointColor[i] = Rgb(l.color) * l.intensity;
        }
        return n;
    }

    static Vector3 Rgb(Engine.Core.Color c) => new(c.r, c.g, c.b);

    static void SetVec3(Shader shader, int location, Vector3 value) =>
        Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        Raylib.UnloadShader(lit);
        Raylib.UnloadShader(effect);
    }
}
