using Hookline.Engine.Tweening;
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// Pop-up words on the game screen ("Wow" when the player starts riding a car, another word on taking the
/// lead). Every active picture under the displayer is one word, named by its object; all start hidden (alpha 0)
/// and a display call animates one in (rise, grow, fade in), holds it, animates it out, then puts it back.
/// </summary>
public class ActionWordDisplayer : Behaviour
{
    [Serializable]
    public class Word
    {
        public string name;
        public Image image;
        public Vector3 localPos;
        public Vector3 localScale;

        public Word(Image image)
        {
            this.image = image;
            name = image.name;
            localPos = image.transform.localPosition;
            localScale = image.transform.localScale;
        }

        /// <summary>The word is being shown.</summary>
        public bool active => image.color.a != 0f;
    }

    [Serializable]
    public class AnimationParameter
    {
        public float initialDelay;
        public float animationTime = 0.5f;
        public Ease ease = Ease.Linear;
    }

    public List<Word> words = new();
    public AnimationParameter upMovement_In = new();
    public AnimationParameter scale_In = new();
    public AnimationParameter fade_In = new();
    public AnimationParameter upMovement_Out = new();
    public AnimationParameter scale_Out = new();
    public AnimationParameter fade_Out = new();
    public float _upMovement_In;
    public float _scale_In;
    public float _upMovement_Out;
    public float _scale_Out;
    public float displayTime = 0.6f;

    readonly List<Word> candidates = new();

    protected override void Awake()
    {
        words.Clear();
        foreach (var image in GetComponentsInChildren<Image>()) words.Add(new Word(image));
        foreach (var word in words) word.image.color = word.image.color.WithAlpha(0f);
    }

    /// <summary>Shows a random word that is not being shown.</summary>
    public void DisplayWord()
    {
        candidates.Clear();
        foreach (var word in words)
            if (!word.active) candidates.Add(word);
        DisplayRandomCandidate();
    }

    /// <summary>
    /// <paramref name="exclude"/> false: shows the word called <paramref name="name"/>, even if it is showing;
    /// true: shows a random word other than it that is not being shown.
    /// </summary>
    public void DisplayWord(string name, bool exclude)
    {
        candidates.Clear();
        foreach (var word in words)
            if (exclude ? word.name != name && !word.active : word.name == name) candidates.Add(word);
        DisplayRandomCandidate();
    }

    void DisplayRandomCandidate()
    {
        if (candidates.Count == 0) return;
        Animate(candidates[GameRandom.Range(0, candidates.Count)]);
    }

    void Animate(Word word)
    {
        var t = word.image.transform;
        Tweens.Sequence()
            .Insert(upMovement_In.initialDelay, Step(t.DOLocalMoveY(_upMovement_In, upMovement_In.animationTime), upMovement_In))
            .Insert(scale_In.initialDelay, Step(t.DOScale(_scale_In, scale_In.animationTime), scale_In))
            .Insert(fade_In.initialDelay, Step(word.image.DOFade(1f, fade_In.animationTime), fade_In))
            .Insert(displayTime + upMovement_Out.initialDelay, Step(t.DOLocalMoveY(_upMovement_Out, upMovement_Out.animationTime), upMovement_Out))
            .Insert(displayTime + scale_Out.initialDelay, Step(t.DOScale(_scale_Out, scale_Out.animationTime), scale_Out))
            .Insert(displayTime + fade_Out.initialDelay, Step(word.image.DOFade(0f, fade_Out.animationTime), fade_Out))
            .OnComplete(() => PutBack(word));
    }

    static Tween Step(Tween tween, AnimationParameter parameter) => tween.SetEase(parameter.ease);

    static void PutBack(Word word)
    {
        word.image.transform.localPosition = word.localPos;
        word.image.transform.localScale = word.localScale;
    }
}
