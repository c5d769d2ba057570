using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.RenderCheck;

/// <summary>Plays a loud 440 Hz tone for half a second through the desktop sound output.</summary>
public sealed class SoundCheckScene : ICheckScene
{
    public string Name => "sound";

    public void Build()
    {
        new SceneObject("Main Camera").Add(new Camera { BackgroundColor = Color.Black });
        var samples = new float[22050];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.8f * MathF.Sin(MathF.Tau * 440f * i / 44100f);
        var source = new SceneObject("Sound").AddComponent<AudioSource>();
        source.Clip = AudioClip.FromSamples("tone", samples, 44100);
        // The source comes alive when the scene's build ends; it starts on the first frame.
        Runtime.Delayed.AfterFrames(1, source.Play);
    }
}
