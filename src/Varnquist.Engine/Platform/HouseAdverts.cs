using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Varnquist.Engine;

/// <summary>How the house adverts behave, for trying every path by hand (VARNQUIST_ADS) and in tests.</summary>
public enum AdOutcome
{
    /// <summary>Adverts load; a rewarded one is watched to the end, then closed.</summary>
    Ok,
    /// <summary>Every load fails.</summary>
    FailLoad,
    /// <summary>Rewarded adverts load but fail when shown.</summary>
    FailShow,
    /// <summary>A rewarded advert can be closed at once, before its reward.</summary>
    CloseEarly,
}

/// <summary>
/// Adverts of our own: a banner strip and a full-screen rewarded advert with a countdown and then a close button.
/// The state lives here so it runs headless; the desktop host only draws it.
/// </summary>
public class HouseAdverts : IAdverts, IAdvertOverlayState
{
    public const string Setting = "VARNQUIST_ADS";
    public const float DefaultCountdown = 5f;

    readonly List<HouseBannerAd> banners = new();
    readonly List<HouseRewardedAd> rewarded = new();

    public HouseAdverts(AdOutcome outcome, float countdownSeconds = DefaultCountdown, bool closesByItself = false)
    {
        Outcome = outcome;
        CountdownSeconds = countdownSeconds;
        ClosesByItself = closesByItself;
    }

    public HouseAdverts() : this(OutcomeFromSetting(Environment.GetEnvironmentVariable(Setting))) { }

    /// <summary>Read at each load and each show, so a test can change it between steps.</summary>
    public AdOutcome Outcome { get; set; }

    public float CountdownSeconds { get; }

    /// <summary>The overlay closes itself once the countdown ends (tests), instead of waiting for the close button.</summary>
    public bool ClosesByItself { get; }

    public IReadOnlyList<HouseBannerAd> Banners => banners;

    public IReadOnlyList<HouseRewardedAd> Rewarded => rewarded;

    /// <summary>The rewarded advert on the screen now, if any.</summary>
    public HouseAdvertOverlay? Overlay { get; internal set; }

    /// <summary>The banner on the screen now, if any.</summary>
    public HouseBannerAd? VisibleBanner
    {
        get
        {
            for (int i = banners.Count - 1; i >= 0; i--)
                if (banners[i].IsVisible) return banners[i];
            return null;
        }
    }

    IBannerAd? IAdvertOverlayState.VisibleBanner => VisibleBanner;

    IRewardedOverlay? IAdvertOverlayState.Overlay => Overlay;

    public static AdOutcome OutcomeFromSetting(string? value)
    {
        switch (value?.Trim().ToLowerInvariant())
        {
            case null or "" or "ok": return AdOutcome.Ok;
            case "fail-load": return AdOutcome.FailLoad;
            case "fail-show": return AdOutcome.FailShow;
            case "close-early": return AdOutcome.CloseEarly;
            default:
                DebugLog.Warn($"{Setting}=\"{value}\" is not ok, fail-load, fail-show or close-early; adverts behave as ok.");
                return AdOutcome.Ok;
        }
    }

    public void Initialize(Action? completed)
    {
        if (completed != null) Later(completed);
    }

    public IBannerAd CreateBanner(string unitId)
    {
        var b = new HouseBannerAd(this, unitId);
        banners.Add(b);
        return b;
    }

    public IRewardedAd CreateRewarded(string unitId)
    {
        var r = new HouseRewardedAd(this, unitId);
        rewarded.Add(r);
        return r;
    }

    /// <summary>Closes the overlay as its close button would; false when there is no button to press yet.</summary>
    public bool PressClose()
    {
        var o = Overlay;
        if (o == null || !o.CanClose) return false;
        Close(o, o.RewardDue);
        return true;
    }

    void Close(HouseAdvertOverlay o, bool earned)
    {
        Overlay = null;
        Input.GiveBack(o);
        o.Ad.FinishShowing(earned);
    }

    internal static void Later(Action action) => Runtime.Delayed.AfterFrames(1, action);

    internal void StartOverlay(HouseRewardedAd ad)
    {
        Overlay = new HouseAdvertOverlay(ad, CountdownSeconds, closableAtOnce: Outcome == AdOutcome.CloseEarly);
        // It covers the screen: no click or key may reach the game under it, only its close button acts.
        Input.TakeAll(Overlay);
        if (Runtime.GetService<Ticker>() is not { } t || t.Owner != this) Runtime.AddService(new Ticker(this));
    }

    /// <summary>Counts the overlay down on unscaled time (the game's clock stands while an advert plays) and takes its clicks.</summary>
    sealed class Ticker(HouseAdverts owner) : EngineService
    {
        public HouseAdverts Owner => owner;

        protected internal override void BeforeFrame()
        {
            var o = owner.Overlay;
            if (o == null) return;
            if (owner.ClosesByItself && o.ClosableEarly)
            {
                owner.Close(o, earned: false);
                return;
            }
            o.Tick(Clock.UnscaledDelta);
            if (!o.CanClose) return;
            bool key = Input.Unblocked.GetKeyDown(Keys.Escape) || Input.Unblocked.GetKeyDown(Keys.Enter) || Input.Unblocked.GetKeyDown(Keys.Space);
            if (key || PressedClose() || (owner.ClosesByItself && o.RewardDue)) owner.PressClose();
        }

        static bool PressedClose()
        {
            var button = HouseAdvertOverlay.CloseButton(Screen.Width, Screen.Height);
            var events = Input.Unblocked.PointerEvents;
            for (int i = 0; i < events.Count; i++)
                if (events[i].Kind == InputEventKind.PointerDown && button.Contains(events[i].Position.ToPoint())) return true;
            return false;
        }
    }
}

/// <summary>The full-screen house advert while it plays.</summary>
public sealed class HouseAdvertOverlay : IRewardedOverlay
{
    internal HouseAdvertOverlay(HouseRewardedAd ad, float seconds, bool closableAtOnce)
    {
        Ad = ad;
        SecondsLeft = seconds;
        ClosableEarly = closableAtOnce;
    }

    /// <summary>The close button shows from the start, before the reward is due.</summary>
    public bool ClosableEarly { get; }

    public HouseRewardedAd Ad { get; }

    public float SecondsLeft { get; private set; }

    /// <summary>The whole seconds the countdown shows.</summary>
    public int CountdownShown => (int)MathF.Ceiling(SecondsLeft - 1e-4f);

    /// <summary>Watched to the end: closing now earns the reward.</summary>
    public bool RewardDue => SecondsLeft <= 0f;

    public bool CanClose => RewardDue || ClosableEarly;

    // A countdown summed from frame steps lands a hair above zero; that hair counts as done.
    internal void Tick(float dt) => SecondsLeft = SecondsLeft - dt < 1e-4f ? 0f : SecondsLeft - dt;

    /// <summary>The close button, in window pixels: a square in the top right corner.</summary>
    public static Rectangle CloseButton(int screenWidth, int screenHeight)
    {
        int size = Math.Clamp(Math.Min(screenWidth, screenHeight) / 9, 32, 96);
        int margin = size / 3;
        return new Rectangle(screenWidth - margin - size, margin, size, size);
    }

    Rectangle IRewardedOverlay.CloseButton(int screenWidth, int screenHeight) => CloseButton(screenWidth, screenHeight);
}

public sealed class HouseBannerAd : IBannerAd
{
    readonly HouseAdverts owner;
    bool loading, hidden, destroyed;

    internal HouseBannerAd(HouseAdverts owner, string unitId)
    {
        this.owner = owner;
        UnitId = unitId;
    }

    public string UnitId { get; }

    public event EventHandler? Loaded;

    public event EventHandler<AdErrorEventArgs>? FailedToLoad;

#pragma warning disable CS0067 // a house banner is never tapped open, but the events belong to every banner
    public event EventHandler? Opening;

    public event EventHandler? Closed;
#pragma warning restore CS0067

    public bool IsLoaded { get; private set; }

    public bool IsVisible => IsLoaded && !hidden && !destroyed;

    public float WidthInPixels => Screen.Width;

    /// <summary>A strip as high as a phone banner would be at this width.</summary>
    public float HeightInPixels => Math.Clamp(MathF.Round(Screen.Width * 50f / 320f), 32f, 90f);

    public void Load()
    {
        if (destroyed || loading || IsLoaded) return;
        loading = true;
        bool fails = owner.Outcome == AdOutcome.FailLoad;
        HouseAdverts.Later(() =>
        {
            loading = false;
            if (destroyed) return;
            if (fails) FailedToLoad?.Invoke(this, new AdErrorEventArgs(new AdError("No fill: the house banner is switched off.")));
            else
            {
                IsLoaded = true;
                Loaded?.Invoke(this, EventArgs.Empty);
            }
        });
    }

    public void Show() => hidden = false;

    public void Hide() => hidden = true;

    public void Destroy() => destroyed = true;
}

public sealed class HouseRewardedAd : IRewardedAd
{
    readonly HouseAdverts owner;
    bool loaded, loading, showing;

    internal HouseRewardedAd(HouseAdverts owner, string unitId)
    {
        this.owner = owner;
        UnitId = unitId;
    }

    public string UnitId { get; }

    public int LoadCount { get; private set; }

    public int ShowCount { get; private set; }

    public event EventHandler? Loaded;

    public event EventHandler<AdErrorEventArgs>? FailedToLoad;

    public event EventHandler<AdErrorEventArgs>? FailedToShow;

    public event EventHandler<RewardEventArgs>? EarnedReward;

    public event EventHandler? Closed;

    public bool IsLoaded() => loaded && !showing;

    public void Load()
    {
        LoadCount++;
        if (loading || showing) return;
        loading = true;
        bool fails = owner.Outcome == AdOutcome.FailLoad;
        HouseAdverts.Later(() =>
        {
            loading = false;
            if (fails)
            {
                FailedToLoad?.Invoke(this, new AdErrorEventArgs(new AdError("No fill: house adverts are switched off.")));
                return;
            }
            loaded = true;
            Loaded?.Invoke(this, EventArgs.Empty);
        });
    }

    public void Show()
    {
        ShowCount++;
        if (showing) return;
        if (!loaded || owner.Outcome == AdOutcome.FailShow)
        {
            // A shown advert is used up either way; the caller loads the next one.
            loaded = false;
            var why = owner.Outcome == AdOutcome.FailShow ? "The house advert could not be shown." : "No advert is loaded.";
            HouseAdverts.Later(() => FailedToShow?.Invoke(this, new AdErrorEventArgs(new AdError(why))));
            return;
        }
        showing = true;
        owner.StartOverlay(this);
    }

    internal void FinishShowing(bool earned)
    {
        showing = false;
        loaded = false;
        if (earned) EarnedReward?.Invoke(this, new RewardEventArgs("Reward", 1));
        Closed?.Invoke(this, EventArgs.Empty);
    }
}
