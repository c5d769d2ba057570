namespace Varnquist.Game;

/// <summary>A full-screen cover: 0 shows the scene, 1 hides it entirely.</summary>
public interface IFade
{
    float Range { get; set; }
}
