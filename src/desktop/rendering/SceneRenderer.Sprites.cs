/*
 * Draws each sprite as one quad with its own draw call, through the batch that particles and texts
 * also use. DrawSprite settles texture and tint, takes the corners from the sprite or from
 * FacingCorners, and mirrors the picture through its texture coordinates.
 */
using Raylib_cs;
using Stage;

namespace Vardelin.Desktop;

// Sprites in the world: pictures on a plane or facing the camera, drawn in the see-through pass.
sealed partial class SceneRenderer
{
    void DrawSprite(SpriteRenderer sprite, Camera camera)
    {
        Span<Stage.Vector3> corners = stackalloc Stage.Vector3[4];
        // The material's texture wins over the sprite's own; GatherSeeThrough lets through only
        // sprites that have one.
        var texture = (sprite.Material?.MainTexture ?? sprite.Texture)!;
        var tint = sprite.Material is { } material ? material.Color * sprite.Color : sprite.Color;
        const LitProgram.Flags Flags = LitProgram.Flags.Unlit | LitProgram.Flags.Textured;
        var program = _programs.For(instanced: false, Flags);
        program.SetDraw(ToRaylib.Color(tint), _cache.Texture(texture).Texture, Flags);
        if (sprite.FaceCamera)
            FacingCorners(sprite, camera, corners);
        else
            sprite.GetWorldCorners(corners);
        var uv = sprite.UvRect;
        // Starts at the far edge and runs backwards: x 0.25 with width 0.5 becomes x 0.75 with
        // width -0.5.
        if (sprite.FlipX)
            uv = new Stage.Rect(uv.X + uv.Width, uv.Y, -uv.Width, uv.Height);
        if (sprite.FlipY)
            uv = new Stage.Rect(uv.X, uv.Y + uv.Height, uv.Width, -uv.Height);
        _particles.Begin();
        // Corners run lower left, lower right, upper right, upper left, but Add wants upper left
        // second, hence 0, 3, 2, 1.
        _particles.Add(corners[0], corners[3], corners[2], corners[1], Stage.Color.White, uv);
        DrawCalls += _particles.Draw(program.Material);
    }

    /// <summary>Corners (lower left, lower right, upper right, upper left) of a sprite turned to the camera.</summary>
    static void FacingCorners(SpriteRenderer sprite, Camera camera, Span<Stage.Vector3> corners)
    {
        var scale = sprite.Transform.LossyScale;
        var right = camera.Transform.Right * (sprite.Size.X * scale.X);
        var up = camera.Transform.Up * (sprite.Size.Y * scale.Y);
        // Pivot is a fraction of the size: 0.5 centres the sprite on its position, 0 puts its
        // lower left corner there.
        var lowerLeft = sprite.Transform.Position - (right * sprite.Pivot.X) - (up * sprite.Pivot.Y);
        corners[0] = lowerLeft;
        corners[1] = lowerLeft + right;
        corners[2] = lowerLeft + right + up;
        corners[3] = lowerLeft + up;
    }
}
