namespace Varnquist.Game;

/// <summary>The music volume slider: "BGMVolume" and the options' <c>bgm</c>.</summary>
public sealed class BGMVolumeControl : VolumeControl
{
    protected override string Parameter => AudioManager.BgmVolumeParameter;

    protected override float OptionValue
    {
        get => DataManager.Instance?.optionData.bgm ?? 0.5f;
        set { if (DataManager.Instance != null) DataManager.Instance.optionData.bgm = value; }
    }
}
