namespace Hookline.Game;

/// <summary>
/// A scenery switch: registers with the level's visibility window (<see cref="Level_Control"/>), which turns
/// <see cref="rendererTarget"/> and <see cref="additionalObj"/> on and off as the race moves. Static switches
/// (objects marked static) go into the level's static list. Started before the level is linked, it retries
/// every second of game time.
/// </summary>
public class RendererDisabler : Behaviour
{
    const float RetryDelay = 1f;

    public Renderer rendererTarget;
    public GameObject additionalObj;
    public bool isStatic;
    public bool autoConfigure = true;

    /// <summary>Authoring validation: derives <see cref="isStatic"/> from the targets' static marks once.</summary>
    public void OnValidate()
    {
        if (!autoConfigure || (rendererTarget == null && additionalObj == null)) return;
        isStatic = rendererTarget != null ? rendererTarget.gameObject.isStatic : additionalObj.isStatic;
        autoConfigure = false;
    }

    protected override void Start() => RegisterWithLevel();

    void RegisterWithLevel()
    {
        if (this == null) return;
        var level = Tamsel.Level_Control;
        if (level == null)
        {
            RetryLater();
            return;
        }
        if (isStatic) level.AddStaticDisabler(this);
        else level.AddDisabler(this);
    }

    void RetryLater()
    {
        var main = Tamsel.Main_Game_Control;
        if (main != null) main.Call_Delay(RegisterWithLevel, RetryDelay);
        else Invoke(RegisterWithLevel, RetryDelay);
    }

    public void Set(bool state)
    {
        if (rendererTarget != null) rendererTarget.enabled = state;
        if (additionalObj != null) additionalObj.SetActive(state);
    }

    protected override void OnDestroy()
    {
        var level = Tamsel.Level_Control;
        if (level != null) level.RemoveDisabler(this);
    }
}
