using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// A volume slider of the settings panel, on the slider's own object: the mixer follows every change at once,
/// the options record in memory too, and the record is stored when the player lets go after a drag. It listens
/// to the slider's changes itself, from before its first frame.
/// </summary>
public abstract class VolumeControl : Component, IEndDragHandler
{
    /// <summary>The slider; the one on the same object when the scene sets none.</summary>
    public Slider? slider;

    /// <summary>The mixer exposing the two volumes; the game's mixer when the scene sets none.</summary>
    public AudioMixer? audiomixer;

    /// <summary>The exposed mixer parameter this control drives.</summary>
    protected abstract string Parameter { get; }

    /// <summary>The option field this control serves, from 0 to 1.</summary>
    protected abstract float OptionValue { get; set; }

    protected override void OnFirstFrame() => Init();

    public void Init()
    {
        slider ??= GetComponent<Slider>();
        audiomixer ??= AudioSystem.Mixer;
        if (slider == null)
        {
            DebugLog.Warn($"{GetType().Name} on {SceneObject.Name}: no slider to follow");
            return;
        }
        slider.OnValueChanged.RemoveListener(OnSliderChanged);
        slider.OnValueChanged.AddListener(OnSliderChanged);
        slider.Value = OptionValue;
        audiomixer.SetFloat(Parameter, GetDecibelConversion(slider.Value));
    }

    void OnSliderChanged(float _) => ScrollBarValueChange();

    public void ScrollBarValueChange()
    {
        if (slider == null || audiomixer == null) return;
        audiomixer.SetFloat(Parameter, GetDecibelConversion(slider.Value));
        OptionValue = slider.Value;
    }

    public void OnEndDrag(PointerEventData e) => DataManager.Instance?.SaveOption();

    public float DecibelConversion(float volume) => 20f * MathF.Log10(volume);

    public float GetDecibelConversion(float value) => AudioManager.Decibels(value);
}
