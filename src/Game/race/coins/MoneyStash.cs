namespace Hookline.Game;

/// <summary>Credits a larger amount in one go when an authored event calls it.</summary>
public class MoneyStash : Behaviour
{
    public string soundName = "Jackpot";
    public bool playSound;
    public int amount = 50;

    public void EarnMoney() => EarnMoney(soundName, amount);

    public void EarnMoney(int amount) => EarnMoney(soundName, amount);

    public void EarnMoney(string soundName, int amount)
    {
        if (Tamsel.Game_Control != null) Tamsel.Game_Control.Earn_Coins(amount);
        if (playSound) RaceSound.Play(soundName);
    }
}
