using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>A full-screen rewarded advert while it plays: its countdown and its close button.</summary>
public interface IRewardedOverlay
{
    /// <summary>The whole seconds the countdown shows.</summary>
    int CountdownShown { get; }

    /// <summary>Watched to the end: closing now earns the reward.</summary>
    bool RewardDue { get; }

    bool CanClose { get; }

    /// <summary>Where the close button is, in the pixels of a screen this size; clicks there close the advert.</summary>
    Rectangle CloseButton(int screenWidth, int screenHeight);
}
