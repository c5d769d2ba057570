namespace Varnquist.Game;

/// <summary>What a sound is for, which decides how its loudness is measured and what it is levelled to.</summary>
internal enum SoundKind
{
    /// <summary>A looping track that plays on under everything.</summary>
    Music,

    /// <summary>A short sound: a click, a hit, a jingle.</summary>
    Effect,
}
