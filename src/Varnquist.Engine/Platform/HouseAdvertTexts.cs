namespace Varnquist.Engine;

/// <summary>What the house advert says, in the language the player chose (English until one is chosen).</summary>
public static class HouseAdvertTexts
{
    public const string Title = "Varnquist";

    /// <summary>True when the selected locale is Japanese.</summary>
    public static bool Japanese => Platform.Localization.SelectedLocale?.Code == "ja";

    public static string Tagline(bool japanese) =>
        japanese ? "異世界で、どこまで生き延びられるか" : "Reborn in another world. How long will you last?";

    /// <summary>The countdown while the advert plays: the whole seconds left before the reward.</summary>
    public static string Countdown(int seconds, bool japanese) =>
        japanese ? $"報酬まであと{seconds}秒" : $"Reward in {seconds}";

    public static string Earned(bool japanese) => japanese ? "報酬を獲得しました" : "Reward earned";
}
