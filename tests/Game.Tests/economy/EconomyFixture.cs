using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.UI;
using Hookline.Engine.Services;
using Hookline.Engine.Storage;
using Hookline.Game.Tests.Services;
using static Hookline.Game.Shop_Item;

namespace Hookline.Game.Tests.Economy;

using Services = Hookline.Engine.Services.Services;

/// <summary>
/// A main scene with the controllers the economy talks to (coins, screens holder, sounds, adverts, analytics,
/// catalogue, rewards, bonus destinations), published in <see cref="Tamsel"/> without starting the game. The
/// catalogue and other content are authored by the test in <see cref="Author"/>, before anything wakes; the
/// catalogue gathers when the analytics controller (added last) confirms the cohort.
/// </summary>
sealed class EconomyFixture
{
    public readonly Sandbox Sandbox;
    public readonly HeadlessHost Host;
    public readonly RecordingAds Ads = new();
    public readonly List<string> Events = new();

    /// <summary>Every item-change notification, as "name:state".</summary>
    public readonly List<string> Changes = new();

    public Game_Control Game;
    public UI_Control UI;
    public Shop_Control Shop;
    public Achievement_Control Achievements;
    public Bonus_Levels_Control Bonus;
    public Not_Enough_Coins_Popup Offer;
    public Canvas Canvas;

    /// <summary>Runs inside the scene builder, after the controllers exist and before they wake.</summary>
    public Action<EconomyFixture> Author;

    public EconomyFixture(int width = 1080, int height = 1920)
    {
        Sandbox = new Sandbox(width: width, height: height);
        Host = Sandbox.Host;
        Services.Ads = Ads;
        var analytics = new LocalAnalyticsService();
        analytics.Recorded += Events.Add;
        Services.Analytics = analytics;
        Host.Register("Main", () => Build());
    }

    public EconomyFixture Start()
    {
        Host.LoadMain("Main");
        Shop.Add_Item_Change_Listener((item, state) => Changes.Add(item + ":" + state));
        return this;
    }

    void Build()
    {
        Game = Add<Game_Control>("Game_Control");
        Tamsel.Game_Control = Game;
        MainUi = ScreenBuilders.BuildMainUi();
        EconomyScreens.BuildAll(MainUi, Layout);
        Tamsel.UI_Control = UI = MainUi.Control;
        Canvas = UI.mainCanvas;
        Offer = UI.Not_Enough_Coins_Popup_Control;
        Tamsel.Section_Control = Section_Control.Build();
        Tamsel.Input_Control = Add<Input_Control>("Input_Control");
        Tamsel.Audio_Control = Add<Audio_Control>("Audio_Control");
        Tamsel.Settings = Add<Settings>("Settings");
        Tamsel.Monetization_Control = Add<Monetization_Control>("Monetization_Control");
        Tamsel.Shop_Control = Shop = Add<Shop_Control>("Shop_Control");
        Tamsel.Achievement_Control = Achievements = Add<Achievement_Control>("Achievement_Control");
        Game.Bonus_Levels_Control = Bonus = Add<Bonus_Levels_Control>("Bonus_Levels_Control");
        Author?.Invoke(this);
        Tamsel.Analytics_Control = Add<Analytics_Control>("Analytics_Control");
        AddMainGameControl();
    }

    /// <summary>Added after the cohort is confirmed, so the game never starts; it only runs delayed calls.</summary>
    void AddMainGameControl()
    {
        var main = Add<Main_Game_Control>("Main_Game_Control");
        main.Game_Control = Game;
        main.UI_Control = UI;
        main.Section_Control = Tamsel.Section_Control;
        main.Input_Control = Tamsel.Input_Control;
        main.Audio_Control = Tamsel.Audio_Control;
        main.Settings = Tamsel.Settings;
        main.Monetization_Control = Tamsel.Monetization_Control;
        main.Shop_Control = Shop;
        main.Achievement_Control = Achievements;
        main.Analytics_Control = Tamsel.Analytics_Control;
    }

    /// <summary>The prize shop's categories and tier prices: skins and boards, tiers of 1000, 2000 and 1.</summary>
    public TieredShopLayout Layout = new(
        new[] { new TieredCategory("SKINS", e_Shop_Toggle_Group.Skin), new TieredCategory("BOARDS", e_Shop_Toggle_Group.SkateBoard, e_Shop_Toggle_Group.SurfBoard) },
        new[] { 1000, 2000, 1 });

    public MainUi MainUi;

    static T Add<T>(string name) where T : Behaviour, new() => new GameObject(name).AddComponent<T>();

    /// <summary>A catalogue item under the shop controller, built as the content builds its catalogue.</summary>
    public Shop_Item Item(string name, e_Item_State state, int price = 0, params e_Shop_Toggle_Group[] groups)
    {
        EconomyContent.BuildCatalogue(Shop, [new ItemEntry(name, default, price, state, false, groups)]);
        return Shop.transform.GetChild(Shop.transform.childCount - 1).GetComponent<Shop_Item>();
    }

    /// <summary>Ends the pending rewarded advert.</summary>
    public void Finish_Advert(bool completed = true)
    {
        Assert.True(Ads.RewardedPending, "no rewarded advert was requested");
        Ads.Finish_Rewarded(completed);
    }

    public string ChangesText => string.Join(" ", Changes);
}
