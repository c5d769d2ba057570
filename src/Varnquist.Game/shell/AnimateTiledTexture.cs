using System.Collections;
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// Plays a sprite sheet of <see cref="columns"/> by <see cref="rows"/> frames by stepping the texture offset of
/// its renderer's material. The material is shared, so every renderer holding it shows the same frame.
/// </summary>
public sealed class AnimateTiledTexture : Component
{
    public int columns = 2;
    public int rows = 2;
    public float framesPerSecond = 10f;
    public Renderable? rendererCore;
    /// <summary>The frame shown last; kept from one switch-on to the next.</summary>
    public int index;

    protected override void OnSwitchOn()
    {
        if (columns <= 0 || rows <= 0 || !(framesPerSecond > 0f))
        {
            DebugLog.Warn($"AnimateTiledTexture on {SceneObject.Name}: {columns} columns, {rows} rows and {framesPerSecond} frames a second do not make an animation; it stays still");
            return;
        }
        rendererCore = GetComponent<Renderable>() ?? rendererCore;
        if (rendererCore == null)
        {
            DebugLog.Warn($"AnimateTiledTexture on {SceneObject.Name}: no renderer to animate");
            return;
        }
        var material = rendererCore.Material ??= new Material { Name = SceneObject.Name };
        material.TextureScale = new Vector2(1f / columns, 1f / rows);
        StartRoutine(UpdateTiling());
    }

    IEnumerator UpdateTiling()
    {
        float wait = 1f / framesPerSecond;
        while (true)
        {
            index++;
            if (index >= rows * columns) index = 0;
            int row = index / columns;
            var material = rendererCore?.Material;
            if (material != null) material.TextureOffset = new Vector2((float)index / columns - row, (float)row / rows);
            yield return Wait.Seconds(wait);
        }
    }
}
