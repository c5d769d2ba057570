using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.RenderCheck;

/// <summary>A red ground with the house banner loaded at the bottom.</summary>
public sealed class BannerCheckScene : ICheckScene
{
    public string Name => "banner";

    public void Build()
    {
        new SceneObject("Main Camera").Add(new Camera { BackgroundColor = Color.Red });
        Platform.Adverts = new HouseAdverts(AdOutcome.Ok);
        Platform.Adverts.CreateBanner("check").Load();
    }
}

/// <summary>A red ground under a rewarded house advert that is still counting down.</summary>
public sealed class RewardedCheckScene : ICheckScene
{
    public string Name => "rewarded";

    public void Build() => ShowRewarded(AdOutcome.Ok);

    internal static void ShowRewarded(AdOutcome outcome)
    {
        new SceneObject("Main Camera").Add(new Camera { BackgroundColor = Color.Red });
        Platform.Adverts = new HouseAdverts(outcome, countdownSeconds: 30f);
        var ad = Platform.Adverts.CreateRewarded("check");
        ad.Loaded += (_, _) => ad.Show();
        ad.Load();
    }
}

/// <summary>The same advert in the mode whose close button shows from the start.</summary>
public sealed class ClosableRewardedCheckScene : ICheckScene
{
    public string Name => "rewarded-closable";

    public void Build() => RewardedCheckScene.ShowRewarded(AdOutcome.CloseEarly);
}

/// <summary>The closable advert in a landscape window, far from the game's 3:5 band.</summary>
public sealed class WideRewardedCheckScene : ICheckScene
{
    public string Name => "rewarded-wide";

    public (int Width, int Height) Window => (1280, 720);

    public void Build() => RewardedCheckScene.ShowRewarded(AdOutcome.CloseEarly);
}
