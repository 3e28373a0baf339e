namespace Hookline.Content.Art;

/// <summary>Builds primitive-shaped parts: one call, one named child with a mesh renderer.</summary>
public static class Prims
{
    public static GameObject Part(Transform parent, string name, PrimitiveMesh mesh, Vector3 position, Vector3 size, Material material, Quaternion? rotation = null)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        go.transform.localScale = size;
        if (rotation.HasValue) go.transform.localRotation = rotation.Value;
        go.AddComponent<MeshRenderer>().Set(mesh, material);
        return go;
    }

    public static GameObject Box(Transform parent, string name, Vector3 position, Vector3 size, Color color) =>
        Part(parent, name, PrimitiveMesh.Cube, position, size, Palette.Mat(color));

    /// <summary>A wheel: a cylinder lying along x.</summary>
    public static GameObject Wheel(Transform parent, string name, Vector3 position, float diameter, float width) =>
        Part(parent, name, PrimitiveMesh.Cylinder, position, new Vector3(diameter, width, diameter), Palette.Mat(Palette.Tyre), Quat.Euler(0, 0, 90));

    /// <summary>
    /// Lets the renderer draw <paramref name="go"/> see-through whenever it stands between the camera and the rider or
    /// nearer the camera than <paramref name="nearDistance"/>; <paramref name="center"/> and <paramref name="size"/> bound
    /// its look in its own space.
    /// </summary>
    public static SeeThrough SeeThrough(GameObject go, Vector3 center, Vector3 size, float nearDistance)
    {
        var mark = go.AddComponent<SeeThrough>();
        mark.bounds = new Bounds(center, size);
        mark.nearDistance = nearDistance;
        return mark;
    }

    static void Set(this MeshRenderer r, PrimitiveMesh mesh, Material material)
    {
        r.primitive = mesh;
        r.material = material;
    }
}
