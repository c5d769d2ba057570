using System.Collections;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The boot loader, a persistent singleton of the first scene: it fetches the language content, warms every
/// template of the preload folders and the sprites, shows the progress on the loading bar, and then goes on to
/// the home scene or, for a player who has not agreed yet, to the privacy consent.
/// </summary>
public class LoadObj : Component
{
    public const string CanvasPath = "UIObject/Canvas";
    public const string ConsentTemplate = "Menu/PopupPrivacy";
    public const string SpriteFolder = "Texture";
    public const string MainSceneName = "MainScene";
    public static readonly string[] ContentKeys = { "Locale", "Locale-ja", "Locale-en" };

    /// <summary>Set in the scene: a slider from 0 to 100 with a rich-text child "Text".</summary>
    public SceneObject loadingBarObj = null!;
    public UiText loadingText = null!;
    public Slider loadingSlider = null!;
    public string[] loadDirectory = { "Battle", "Menu", "Skills" };

    static readonly ServiceSlot<LoadObj> service = new();

    public static LoadObj? Instance => service.Instance;

    /// <summary>The switched-off parent of the preloaded copies, so no copy's creation work runs in the boot scene.</summary>
    public SceneObject? Copies { get; private set; }

    bool isService;

    protected override void OnCreate()
    {
        if (!service.Claim(this)) return;
        isService = true;

        loadingText = loadingBarObj.Find("Text")!.GetComponent<UiText>()!;
        loadingSlider = loadingBarObj.GetComponent<Slider>()!;
    }

    protected override void OnFirstFrame()
    {
        if (!isService) return;
        Runtime.Delayed.After(0.5f, () =>
        {
            foreach (var key in ContentKeys) DownloadAsset(key);
        }, unscaled: true);
    }

    protected override void OnDestroyed()
    {
        service.Release(this);
    }

    public void DownloadAsset(string key)
    {
        var size = Platform.Content.GetDownloadSize(key);
        size.Completed += _ =>
        {
            if (IsDestroyed) return;
            // A size query that failed answers 0: the boot must not wait on content it cannot even measure.
            if (size.Status == OperationStatus.Failed) DebugLog.Warn($"The download size of {key} is unknown: {size.Error}");
            if (size.Result <= 0) SetText("No updated data");
            else
            {
                var download = Platform.Content.DownloadDependencies(key);
                StartRoutine(DownloadWait(download));
                download.Completed += _ =>
                {
                    bool ok = download.Status == OperationStatus.Succeeded;
                    DebugLog.Log(ok ? $"Download {key} succeeded" : $"Download {key} failed: {download.Error}");
                    if (!IsDestroyed) SetText("Downlod..." + key + (ok ? "[Successful]" : "[Failed]"));
                };
            }
            SetValue(loadingSlider.Value + 33.333f);
            if (key == "Locale-en") StartRoutine(InstanceObjects(Copies ??= MakeCopiesParent(), 0f));
        };
    }

    public IEnumerator DownloadWait(DownloadOperation download)
    {
        while (!download.IsDone)
        {
            DebugLog.Log(download.PercentComplete.ToString(System.Globalization.CultureInfo.InvariantCulture));
            yield return Wait.Seconds(0.01f);
        }
    }

    public IEnumerator InstanceObjects(SceneObject self, float delayTime)
    {
        yield return Wait.Seconds(delayTime);
        int folders = loadDirectory.Length;
        float step = 100f / folders;
        for (int d = 0; d < folders; d++)
        {
            var templates = Assets.LoadAll<Template>(loadDirectory[d]);
            yield return null;
            int n = templates.Count;
            for (int i = 0; i < n; i++)
            {
                templates[i].Instantiate(self.Transform).SetActive(false);
                yield return null;
                float p = d * 100f / folders + step * i / n;
                SetText("LOADING..." + (int)MathF.Floor(p) + "%");
                SetValue(p);
            }
        }
        Assets.LoadAll<Sprite>(SpriteFolder);
        SetText("LOADING...100%");
        SetValue(100f);
        Runtime.Delayed.After(0.5f, Route, unscaled: true);
    }

    // The bar belongs to the boot scene; a download that ends after it is gone has nothing to show on.
    void SetText(string text)
    {
        if (!loadingBarObj.IsDestroyed) loadingText.Text = text;
    }

    void SetValue(float value)
    {
        if (!loadingBarObj.IsDestroyed) loadingSlider.Value = value;
    }

    SceneObject MakeCopiesParent()
    {
        var o = SceneObject.NewChild("Preloaded", active: false);
        return o;
    }

    void Route()
    {
        if (IsDestroyed) return;
        if (DataManager.Instance!.userData.privacyPolicyAgreementFlg) Fade.ChangeScene(MainSceneName);
        else Assets.LoadTemplate(ConsentTemplate)!.Instantiate(SceneObject.FindActive(CanvasPath)!.Transform);
    }
}
