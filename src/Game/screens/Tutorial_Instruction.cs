using Hookline.Engine.Storage;

namespace Hookline.Game;

public partial class Tutorial_Elements
{
    /// <summary>
    /// One instruction overlay: shown by name, hidden when the player does what it asks (drags or tilts
    /// far enough, or attaches a hook), and counted in the store under its name so that it stops after
    /// <see cref="showCount"/> levels. Showings in a level count only once the level is completed when
    /// <see cref="resetOnLevelFail"/> is set.
    /// </summary>
    [Serializable]
    public class Instruction
    {
        public enum e_Condition { horizontalDrag = 0, onHook = 1, gyroTilt = 2 }

        public bool available = true;
        public bool active;
        public string name = "";
        public GameObject uiObj;
        public bool hiddenByPlayerInput = true;
        public e_Condition condition;
        public float threshold = 10f;
        public bool cohort = true;
        public bool resetOnLevelFail = true;
        public bool showMoreThanOnce;
        public bool stopTime;
        public e_Remote_Config config;
        public int showCount = 2;
        public int shown;
        public int temporary;
        public float input;
        public Action resume;

        Func<bool, bool> hookListener;
        Action<float> tiltListener;

        int Limit => showMoreThanOnce ? showCount : 1;

        public void Init(List<Instruction> dragListeners)
        {
            available = !cohort || config == Analytics_Control.chosenConfig;
            if (!available) { Hide(); return; }
            shown = Prefs.GetInt(name, 0);
            available = showMoreThanOnce ? shown < showCount : shown <= 0;
            if (!available) { Hide(); return; }
            if (hiddenByPlayerInput && condition == e_Condition.horizontalDrag) dragListeners.Add(this);
        }

        public void Show()
        {
            active = true;
            if (!available || shown + temporary >= showCount) return;
            if (stopTime && Tamsel.Time_Control != null) resume = Tamsel.Time_Control.Pause();
            if (hiddenByPlayerInput) ListenForPlayer();
            if (uiObj != null) uiObj.SetActive(true);
            CountShowing();
        }

        public void Hide()
        {
            active = false;
            if (!available && !OverlayActive()) return;
            if (stopTime && resume != null)
            {
                resume();
                resume = null;
            }
            if (condition == e_Condition.gyroTilt && tiltListener != null)
            {
                var tilt = Tilt();
                if (tilt != null) tilt.Remove_Tilt_Listener(tiltListener);
            }
            if (uiObj != null) uiObj.SetActive(false);
            available = shown < Limit;
        }

        /// <summary>A drag: only its horizontal part counts.</summary>
        public void Input(Vector2 vector)
        {
            if (!active) return;
            if (condition != e_Condition.horizontalDrag) { WrongInput(); return; }
            Accumulate(MathF.Abs(vector.X));
        }

        /// <summary>A tilt amount.</summary>
        public void Input(float tilt)
        {
            if (!active) return;
            if (condition != e_Condition.gyroTilt) { WrongInput(); return; }
            Accumulate(MathF.Abs(tilt));
        }

        /// <summary>Writes the count to the store; with <paramref name="saveTemporary"/> the level's showings count first.</summary>
        public void Save(bool saveTemporary)
        {
            if (resetOnLevelFail && saveTemporary)
            {
                shown += temporary;
                temporary = 0;
                // Still up, or showings left for later levels (a hidden overlay with showings left may come again).
                available = OverlayActive() || shown < Limit;
            }
            Prefs.SetInt(name, shown);
            Prefs.Save();
        }

        void Accumulate(float amount)
        {
            input += amount;
            if (input < threshold) return;
            input = 0f;
            Hide();
        }

        void ListenForPlayer()
        {
            if (condition == e_Condition.gyroTilt)
            {
                var tilt = Tilt();
                if (tilt != null) tilt.Add_Tilt_Listener(tiltListener ??= Input);
            }
            else if (condition == e_Condition.onHook) Player_Control.hookListeners.Add(hookListener ??= OnHook);
        }

        /// <summary>Hides on the first attached hook and leaves the list then; misses keep it listening.</summary>
        bool OnHook(bool hooked)
        {
            if (hooked) Hide();
            return hooked;
        }

        void CountShowing()
        {
            if (resetOnLevelFail) { temporary++; return; }
            shown++;
            if (showMoreThanOnce) return;
            Prefs.SetInt(name, shown);
            Prefs.Save();
        }

        bool OverlayActive() => uiObj != null && uiObj.activeSelf;

        static Tilt_Control Tilt() => Tamsel.Input_Control != null ? Tamsel.Input_Control.Tilt_Control : null;

        static void WrongInput() => Log.Warning("exception no corresponding action");
    }
}
