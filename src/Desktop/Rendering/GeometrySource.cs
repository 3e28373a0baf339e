using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;

namespace Hookline.Desktop.Rendering;

/// <summary>
/// The geometry a mesh renderer draws: its generated mesh (converted once per mesh version) or its
/// primitive. Faulty generated meshes are repaired, never fatal: triangles with indices out of range are
/// dropped, missing normals are computed, colours of the wrong length are ignored.
/// </summary>
public sealed class GeometrySource
{
    readonly Dictionary<Mesh, (int version, Geometry geometry)> generated = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<Mesh> used = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> unused = new();

    public Geometry For(MeshRenderer renderer) => For(renderer, PrimitiveGeometry.FullDetail);

    /// <summary>The geometry with a primitive at the given detail level; generated meshes have only their own.</summary>
    public Geometry For(MeshRenderer renderer, int detail)
    {
        var mesh = renderer.mesh;
        if (mesh == null) return PrimitiveGeometry.Get(renderer.primitive, detail);
        if (generated.TryGetValue(mesh, out var cached) && cached.version == mesh.version) return cached.geometry;
        var geometry = Convert(mesh);
        generated[mesh] = (mesh.version, geometry);
        return geometry;
    }

    /// <summary>Forgets converted meshes no renderer uses any more (without allocating once the sets have grown).</summary>
    public void Trim(IReadOnlyList<MeshRenderer> live)
    {
        if (generated.Count == 0) return;
        used.Clear();
        for (int i = 0; i < live.Count; i++)
        {
            var mesh = live[i].mesh;
            if (mesh != null) used.Add(mesh);
        }
        unused.Clear();
        foreach (var m in generated.Keys) if (!used.Contains(m)) unused.Add(m);
        foreach (var m in unused) generated.Remove(m);
    }

    public static Geometry Convert(Mesh mesh)
    {
        var positions = mesh.vertices ?? Array.Empty<Vector3>();
        int n = positions.Length;
        var indices = new List<int>(mesh.triangles?.Length ?? 0);
        var tris = mesh.triangles ?? Array.Empty<int>();
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            int a = tris[t], b = tris[t + 1], c = tris[t + 2];
            if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n) continue;
            indices.Add(a); indices.Add(b); indices.Add(c);
        }
        var normals = mesh.normals != null && mesh.normals.Length == n ? mesh.normals : ComputeNormals(positions, indices);
        var colors = mesh.colors != null && mesh.colors.Length == n ? (Color[])mesh.colors.Clone() : null;
        return new Geometry((Vector3[])positions.Clone(), (Vector3[])normals.Clone(), indices.ToArray(), colors);
    }

    static Vector3[] ComputeNormals(Vector3[] positions, List<int> indices)
    {
        var normals = new Vector3[positions.Length];
        for (int t = 0; t < indices.Count; t += 3)
        {
            var face = Vector3.Cross(positions[indices[t + 1]] - positions[indices[t]], positions[indices[t + 2]] - positions[indices[t]]);
            for (int k = 0; k < 3; k++) normals[indices[t + k]] += face;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-12f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }
}
