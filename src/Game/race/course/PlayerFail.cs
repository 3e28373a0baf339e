namespace Hookline.Game;

/// <summary>
/// A fail object: entering its trigger fails the level at once; a hard contact with it fails the level
/// through the player's contact handling (whatever <see cref="active"/> says).
/// </summary>
public class PlayerFail : Behaviour
{
    public bool active = true;
    public string overrideFailInfo;

    public string info => !string.IsNullOrEmpty(overrideFailInfo) ? overrideFailInfo : "collision with " + gameObject.name;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!active || !other.CompareTag("Player") || Tamsel.Player_Control == null) return;
        Tamsel.Player_Control.Level_Failed("out of level boundaries (fail object name: " + gameObject.name + ")");
    }
}
