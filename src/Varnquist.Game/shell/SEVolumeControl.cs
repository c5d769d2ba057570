namespace Varnquist.Game;

/// <summary>The sound-effect volume slider: "SEVolume" and the options' <c>se</c>.</summary>
public sealed class SEVolumeControl : VolumeControl
{
    protected override string Parameter => AudioManager.SeVolumeParameter;

    protected override float OptionValue
    {
        get => DataManager.Instance?.optionData.se ?? 0.5f;
        set { if (DataManager.Instance != null) DataManager.Instance.optionData.se = value; }
    }
}
