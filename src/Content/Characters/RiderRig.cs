namespace Hookline.Content.Characters;

/// <summary>
/// The limbs of a built rider model, found by their paths, and the parts being added to them. Outfit parts
/// hang on the limb they follow, so they move with the animation and with the ragdoll.
/// </summary>
public sealed class RiderRig
{
    public readonly Character_Control Character;
    public readonly Transform Model, Hips, Torso, Head, ArmL, ArmR, LegL, LegR;

    /// <summary>Every speed trail of the model, the stock pair first; handed to the character by <see cref="Finish"/>.</summary>
    public readonly List<TrailRenderer> Trails = new();

    public RiderRig(Character_Control character)
    {
        Character = character;
        Model = character.transform;
        Hips = Limb(CharacterModel.Hips);
        Torso = Limb(CharacterModel.Torso);
        Head = Limb(CharacterModel.Head);
        ArmL = Limb(CharacterModel.ArmL);
        ArmR = Limb(CharacterModel.ArmR);
        LegL = Limb(CharacterModel.LegL);
        LegR = Limb(CharacterModel.LegR);
        Trails.AddRange(character.highSpeedTrails);
    }

    Transform Limb(string path) => Model.Find(path);

    /// <summary>The model's own object of that name (a stock board, a stock trail).</summary>
    public GameObject Stock(string name) => Model.Find(name).gameObject;

    /// <summary>The model is complete: the character gets its trails and the model is switched on.</summary>
    public void Finish()
    {
        Character.highSpeedTrails = Trails.ToArray();
        Character.gameObject.SetActive(true);
    }
}
