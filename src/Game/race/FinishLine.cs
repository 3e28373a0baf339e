namespace Hookline.Game;

/// <summary>
/// The trigger volume at the end of the course. The player entering it completes the level; a rival
/// entering it first wins the race and fails the player. The player's ended flag makes the first decision final.
/// </summary>
public class FinishLine : Behaviour
{
    public bool active = true;
    public bool finishHype = true;
    public bool cheerForOpponents;
    public bool autoConfigure = true;
    public List<BozoAnimations> cheeringCrowd = new();
    public FinishHype hypeSequence = new();

    /// <summary>The escape vehicle and the substitutes that ride it away.</summary>
    [Serializable]
    public class FinishHype
    {
        /// <summary>Plays the ride-away animation; enabling it starts the ride.</summary>
        public Behaviour animator;
        public List<GameObject> playerSubstitute = new();
        public Transform anchorPoint;
        public Transform substitutePoint;
        public Transform root;
        public Func<float, float> pullEase = RaceTuning.OutQuint;
        public int tapCount = 5;
        public float minPullDistance = 1f;
        public float levelEndDelay = 0f;
        public float moveSpeed = 30f;
        public float pullDuration = 0.8f;
        public float playerDrag = 1.5f;

        /// <summary>The parts drawn as the vehicle was first hidden; only those are drawn again.</summary>
        Renderer[] parts;

        /// <summary>Whether the vehicle's parts are drawn (the substitutes' too, once they are shown).</summary>
        public bool Drawn { get; private set; } = true;

        public void SetDrawn(bool value)
        {
            if (Drawn == value || root == null) return;
            if (parts == null) parts = root.GetComponentsInChildren<Renderer>(true).Where(r => r.enabled).ToArray();
            foreach (var part in parts) part.enabled = value;
            Drawn = value;
        }

        public bool available =>
            animator != null && root != null && anchorPoint != null && substitutePoint != null && playerSubstitute.Count > 0;

        public void Hide(bool temporary)
        {
            if (animator == null) return;
            if (!temporary)
            {
                animator.gameObject.SetActive(false);
                return;
            }
            animator.enabled = false;
            SetSubstitutes(false);
        }

        public void Show(bool temporary)
        {
            if (temporary)
            {
                if (animator != null) animator.gameObject.SetActive(true);
                Hide(true);
                return;
            }
            if (animator != null) animator.enabled = true;
            SetSubstitutes(true);
        }

        void SetSubstitutes(bool active)
        {
            foreach (var s in playerSubstitute)
                if (s != null) s.SetActive(active);
        }
    }

    protected override void Awake()
    {
        if (finishHype && hypeSequence.available) hypeSequence.root.gameObject.SetActive(false);
    }

    public bool GetSequence(out FinishHype sequence)
    {
        sequence = hypeSequence;
        return finishHype && hypeSequence.available;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!active) return;
        if (other.CompareTag("Player"))
        {
            Cheer();
            if (Tamsel.Player_Control != null) Tamsel.Player_Control.Level_Completed();
            return;
        }
        var racer = other.GetComponent<Racer>();
        if (racer == null) return;
        if (cheerForOpponents) Cheer();
        if (Tamsel.Player_Control != null) Tamsel.Player_Control.Level_Failed("opponent named: " + racer.gameObject.name + " won the race");
        racer.Ended(true);
    }

    void Cheer()
    {
        foreach (var c in cheeringCrowd)
            if (c != null) c.Cheer();
    }

    /// <summary>Content set-up: previews or hides the sequence and collects the crowd among the children once.</summary>
    public void AutoConfigure()
    {
        if (finishHype) hypeSequence.Show(true);
        else hypeSequence.Hide(false);
        if (!autoConfigure) return;
        cheeringCrowd = new List<BozoAnimations>(GetComponentsInChildren<BozoAnimations>(true));
        autoConfigure = false;
    }
}
