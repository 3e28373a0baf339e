using Hookline.Engine.Animation;
using Hookline.Engine.Tweening;
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// An expression picture and/or word shown for a moment (authored events call <see cref="Show"/>): a random
/// entry of each pool fades in, stays <see cref="showTime"/> seconds and fades out, or the <see cref="animator"/>
/// plays <see cref="playStateName"/> instead. A showing asked for while the previous one runs goes ahead only by
/// chance (<see cref="showingChance"/>).
/// </summary>
public class ExpressionResponse : Behaviour
{
    public enum e_TriggerType { collision = 0, hook = 1, bypass = 2 }

    public SpriteRenderer spriteRenderer;
    /// <summary>Icon names for <see cref="spriteRenderer"/>.</summary>
    public List<string> spritesPool = new();
    public Text textPro;
    public List<string> words = new();
    public Animator animator;
    public float showingChance = 0.5f;
    public string playStateName = "Show";
    public int stateLayer;
    public float showTime = 2f;
    public float transitionTime = 0.5f;
    public Sequence seq;
    public e_TriggerType triggerType = e_TriggerType.bypass;

    /// <summary>The previous showing has played through (a response never shown is not ready).</summary>
    public bool isReady => animator != null
        ? animator.GetCurrentAnimatorStateInfo(stateLayer).normalizedTime >= 1f
        : seq != null && !seq.IsActive();

    /// <summary>The draw that lets a showing interrupt a running one.</summary>
    public bool randomChance => Tamsel.RandomChance(showingChance);

    protected override void Awake() => AssignContent();

    public void Show()
    {
        if (!isReady && randomChance) return;
        AssignContent();
        if (animator != null)
        {
            animator.Play(playStateName, stateLayer, 0f);
            return;
        }
        seq = Tweens.Sequence();
        if (spriteRenderer != null) AddFades(spriteRenderer.DOFade(1f, transitionTime), spriteRenderer.DOFade(0f, transitionTime));
        if (textPro != null) AddFades(textPro.DOFade(1f, transitionTime), textPro.DOFade(0f, transitionTime));
    }

    void AddFades(Tween fadeIn, Tween fadeOut) => seq.Insert(0f, fadeIn).Insert(showTime + transitionTime, fadeOut);

    void AssignContent()
    {
        if (spriteRenderer != null)
        {
            spriteRenderer.color = spriteRenderer.color.WithAlpha(0f);
            if (spritesPool.Count > 0) spriteRenderer.icon = spritesPool[GameRandom.Range(0, spritesPool.Count)];
        }
        if (textPro != null)
        {
            textPro.color = textPro.color.WithAlpha(0f);
            if (words.Count > 0) textPro.text = words[GameRandom.Range(0, words.Count)];
        }
    }
}
