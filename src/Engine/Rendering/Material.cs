using Hookline.Engine.Core;

namespace Hookline.Engine.Rendering;

/// <summary>
/// Surface look shared by renderers: base colour, emission, unlit flag. A sky material uses
/// <see cref="color"/> for the zenith and <see cref="secondaryColor"/> for the horizon.
/// Materials are shared references; Instantiate never copies them.
/// </summary>
public sealed class Material
{
    public Material(Color color, string name = "")
    {
        this.color = color;
        this.name = name;
        secondaryColor = color;
    }

    public string name;
    public Color color;
    public Color secondaryColor;
    public Color emission = Color.black;
    public bool unlit;

    public Material Clone() => (Material)MemberwiseClone();

    public override string ToString() => name;
}
