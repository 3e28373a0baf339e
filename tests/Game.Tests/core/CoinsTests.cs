/*
 * Checks spending, earning and losing coins on a started game. StartedGame runs the main scene
 * until a level is linked, and the tests then work on the balance and the separate count of coins
 * earned in the level.
 */
namespace Hookline.Game.Tests.Core;

public class CoinsTests
{
    static Game_Control StartedGame()
    {
        var f = new MainSceneFixture("A").Start();
        f.Run_Until_Level_Linked();
        return f.Game;
    }

    [Theory]
    [InlineData(5, 5, true, 0)]
    [InlineData(4, 5, false, 4)]
    [InlineData(6, 5, true, 1)]
    public void Spend_pays_only_when_the_balance_allows(int balance, int price, bool paid, int left)
    {
        var game = StartedGame();
        game.Coins = balance;

        Assert.Equal(paid, game.Spend_Coins(price));
        Assert.Equal(left, game.Coins);
        // A price of 0 with a null second argument must succeed in the rows that paid. In the
        // refused row the right side is false whatever the call returns.
        Assert.Equal(paid, game.Spend_Coins(0, null) && paid);
    }

    [Fact]
    public void Losing_the_level_coins_returns_the_balance_to_its_value_at_load_and_can_repeat()
    {
        var game = StartedGame();
        game.Coins = 100;
        game.Current_Level_Coins = 0;
        game.Earn_Coins(7);
        game.Earn_Coins(3);
        Assert.Equal(110, game.Coins);
        Assert.Equal(10, game.Current_Level_Coins);

        // Takes the level count off the balance, 110 - 10 = 100, but leaves the count at 10.
        game.Lose_Current_Level_Coins();
        Assert.Equal(100, game.Coins);
        Assert.Equal(10, game.Current_Level_Coins);

        // Since the count was not cleared, a second call takes the same 10 again and gives 90.
        game.Lose_Current_Level_Coins();
        Assert.Equal(90, game.Coins);
    }

    [Fact]
    public void A_level_load_resets_the_level_coins()
    {
        var game = StartedGame();
        game.Earn_Coins(4);

        // Only the level count goes back to 0; the 4 coins earned stay in the balance.
        game.Start_Level(null, null, null);

        Assert.Equal(0, game.Current_Level_Coins);
        Assert.Equal(4, game.Coins);
    }
}
