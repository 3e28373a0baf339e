namespace Hookline.Game;

/// <summary>Pairs player variations with cohorts; no game operation uses it.</summary>
public class PlayerChooser : Behaviour
{
    [Serializable]
    public class PlayerVariation
    {
        public Player_Control playerScript;
        public string cohort;

        public PlayerVariation(Player_Control player)
        {
            playerScript = player;
        }
    }
}
