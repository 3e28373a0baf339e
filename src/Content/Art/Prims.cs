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

    static void Set(this MeshRenderer r, PrimitiveMesh mesh, Material material)
    {
        r.primitive = mesh;
        r.material = material;
    }
}
