/*
 * Gathers blended meshes, sprites, world texts and particle systems into one array, sorts it and
 * draws it in that order with depth writes off. Each entry carries its sort keys and either an
 * index or the object to draw, and its kind picks the drawing method. Texts are the exception to
 * drawing at once: their letters collect in the shared _particles batch until another atlas,
 * another kind, a full batch or the end of the list forces FlushText.
 */
using Raylib_cs;
using Stage;

namespace Vardelin.Desktop;

// Everything see-through in one list, farthest first, so a name over a creature blends over the smoke behind it
// and under the glass in front: blended meshes, sprites, world texts and particle systems. None writes depth.
sealed partial class SceneRenderer
{
    static readonly Comparison<SeeThroughItem> SeeThroughFirst = new SeeThroughOrder().Compare;

    readonly WorldTextQuads _texts = new();
    SeeThroughItem[] _seeThrough = new SeeThroughItem[64];
    int _seeThroughCount;
#pragma warning disable CA2213 // The atlas of the batch being drawn; the text renderer owns the atlases.
    /// <summary>
    /// Not null exactly while letters may be waiting in _particles; FlushText sets it back to null.
    /// </summary>
    GlyphAtlas? _textAtlas;
#pragma warning restore CA2213
    /// <summary>
    /// Kept so that the method is wrapped in a delegate once, not for each text.
    /// </summary>
    QuadSink? _textSink;

    void DrawSeeThrough(Camera camera, in Frustum cull, float viewportHeight)
    {
        GatherSeeThrough(camera, cull, viewportHeight);
        if (_seeThroughCount == 0)
            return;
        _seeThrough.AsSpan(0, _seeThroughCount).Sort(SeeThroughFirst);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var textFrame = new WorldTextFrame(right, up);
        // Assumes culling is on at entry, as it is put back on below and after the blobs.
        bool culling = true;
        for (int i = 0; i < _seeThroughCount; i++)
        {
            ref var item = ref _seeThrough[i];
            // Waiting letters lie farther back than this item and share _particles with sprites
            // and squares, so they must be drawn first. This also comes before the culling switch,
            // so they are still drawn two-sided.
            if (item.Kind != SeeThroughKind.Text)
                FlushText();
            // Meshes have a front and a back; pictures, letters and particles are seen from both sides.
            bool wantCulling = item.Kind == SeeThroughKind.Mesh;
            // Switches only on a change: mesh, sprite, text, mesh turns culling off once and on
            // once.
            if (wantCulling != culling)
            {
                culling = wantCulling;
                if (culling)
                    Rlgl.EnableBackfaceCulling();
                else
                    Rlgl.DisableBackfaceCulling();
            }
            switch (item.Kind)
            {
                case SeeThroughKind.Mesh:
                    // Index points into _blended, so that list must not be sorted or refilled
                    // between gathering and drawing.
                    DrawLit(_blended.Items.Slice(item.Index, 1));
                    break;
                case SeeThroughKind.Sprite:
                    DrawSprite((SpriteRenderer)item.Thing!, camera);
                    break;
                case SeeThroughKind.Text:
                    DrawText((WorldText)item.Thing!, textFrame, item.Index);
                    break;
                default:
                    DrawSystem((ParticleSystem)item.Thing!, right, up);
                    break;
            }
            // Lets go of the object, so the reused array does not keep a removed sprite or text
            // alive.
            item = default;
        }
        // Letters at the end of the list have no later item to push them out.
        FlushText();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    void GatherSeeThrough(Camera camera, in Frustum cull, float viewportHeight)
    {
        _seeThroughCount = 0;
        var blended = _blended.Items;
        for (int i = 0; i < blended.Length; i++)
            AddSeeThrough(SeeThroughKind.Mesh, blended[i].Material.RenderQueue, blended[i].Distance, 0, i, null);

        var eye = camera.Transform.Position;
        var mask = camera.CullingMask;
        foreach (var sprite in SpriteRenderer.All)
        {
            // A sprite with no texture from either source is dropped here, and DrawSprite relies
            // on that.
            if ((sprite.Texture is null && sprite.Material?.MainTexture is null)
                || !mask.Contains(sprite.SceneObject.Layer))
                continue;
            AddSeeThrough(SeeThroughKind.Sprite, sprite.Material?.RenderQueue ?? Stage.Material.TransparentQueue,
                (sprite.Transform.Position - eye).Magnitude, sprite.SortingOrder, 0, sprite);
        }
        foreach (var text in WorldText.All)
        {
            if (text.Text.Length == 0 || text.Size <= 0f || !mask.Contains(text.SceneObject.Layer))
                continue;
            var position = text.Transform.Position;
            // A mirrored text has a negative scale, but its height must stay positive: size 0.5 at
            // scale -2 gives 1.
            float height = text.Size * MathF.Abs(text.Transform.LossyScale.Y);
            // A loose box: as wide as a line of long words, which is enough to tell what is off screen.
            var reach = new Stage.Vector3(height * text.Text.Length, height * 4f, height * text.Text.Length);
            if (!cull.Overlaps(new Bounds(position, reach)))
                continue;
            // Rounded up, so 17.2 pixels asks for 18; DrawText picks the atlas by this number.
            int pixels = (int)MathF.Ceiling(WorldTextQuads.LinePixels(camera, position, height, viewportHeight));
            AddSeeThrough(SeeThroughKind.Text, Stage.Material.TransparentQueue, (position - eye).Magnitude, 0, pixels,
                text);
        }
        foreach (var system in ParticleSystem.All)
        {
            if (system.ParticleCount == 0 || !mask.Contains(system.SceneObject.Layer))
                continue;
            AddSeeThrough(SeeThroughKind.Particles, system.Material?.RenderQueue ?? Stage.Material.TransparentQueue,
                (system.Transform.Position - eye).Magnitude, 0, 0, system);
        }
    }

    /// <summary>
    /// What index means depends on the kind: a place in _blended for a mesh, the line height in
    /// pixels for a text, and 0 otherwise. A mesh has no thing.
    /// </summary>
    void AddSeeThrough(SeeThroughKind kind, int queue, float distance, int order, int index, object? thing)
    {
        // Doubles when full, so the 65th entry takes the array from 64 to 128; it keeps that size
        // for later frames.
        if (_seeThroughCount == _seeThrough.Length)
            Array.Resize(ref _seeThrough, _seeThroughCount * 2);
        _seeThrough[_seeThroughCount++] = new SeeThroughItem
        {
            Kind = kind,
            Queue = queue,
            Distance = distance,
            Order = order,
            Index = index,
            Thing = thing,
        };
    }

    /// <summary>Adds a text's squares to the batch, drawing what is there first when it needs another atlas.</summary>
    void DrawText(WorldText text, in WorldTextFrame frame, int linePixels)
    {
        var atlas = _texts.AtlasFor(linePixels);
        // Neighbouring texts with the same atlas go on filling one batch and share its draw.
        if (!ReferenceEquals(atlas, _textAtlas))
        {
            FlushText();
            _textAtlas = atlas;
            _particles.Begin();
        }
        _textSink ??= AddTextQuad;
        _texts.Write(text, frame, atlas, _textSink);
    }

    void AddTextQuad(Stage.Vector3 lowerLeft, Stage.Vector3 upperLeft, Stage.Vector3 upperRight,
        Stage.Vector3 lowerRight, Stage.Color color, Stage.Rect uv)
    {
        if (_particles.Full)
        {
            // FlushText forgets the atlas, so it is held here and put back for the rest of the
            // text.
            var atlas = _textAtlas;
            FlushText();
            _textAtlas = atlas;
            _particles.Begin();
        }
        _particles.Add(lowerLeft, upperLeft, upperRight, lowerRight, color, uv);
    }

    void FlushText()
    {
        // With nothing waiting this returns at once, so callers need not check.
        if (_textAtlas is not { } atlas)
            return;
        _textAtlas = null;
        const LitProgram.Flags Flags = LitProgram.Flags.Unlit | LitProgram.Flags.VertexColors
            | LitProgram.Flags.Textured;
        var program = _programs.For(instanced: false, Flags);
        // White leaves the letters' own vertex colours as they are.
        program.SetDraw(Raylib_cs.Color.White, atlas.Texture, Flags);
        DrawCalls += _particles.Draw(program.Material);
    }
}
