using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The main canvas as <see cref="ScreenBuilders.BuildMainUi"/> made it: the screen holder and the layers
/// other builders add to, back to front: the touch surface, the screens, the shops (economy screens),
/// the pop-ups and the loading fade.
/// </summary>
public sealed record MainUi(UI_Control Control, Transform Screens, Transform Shops, Transform Popups, Settings_Popup Settings_Popup, Button TravelButton, DailyScreen DailyScreen);
