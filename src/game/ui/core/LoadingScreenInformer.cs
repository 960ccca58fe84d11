using System.Collections.Generic;
using Stage;
using Stage.Interface;
using Vorn.Collections;

namespace Tovik.Vardelin;

/// <summary>The loading screen's view: a spinning ring and a full-screen picture drawn from a list.</summary>
public sealed class LoadingScreenInformer : UiInformer
{
    /// <summary>One picture the loading screen may show.</summary>
    public sealed class BackgroundSetting
    {
        [Authored]
        internal Sprite? _srite;

        public Sprite? Sprite => _srite;
    }

    [Authored]
    internal LoadingRing? LoadingRing;

    [Authored]
    internal Image? _backgroundImage;

    [Authored]
    internal List<BackgroundSetting> _backgroundSettings = [];

    public void SetRandomBackground()
    {
        // An empty list leaves the picture the view was made with.
        if (_backgroundImage is null || ArrayExt.Random(_backgroundSettings) is not { } setting)
            return;
        _backgroundImage.Sprite = setting.Sprite;
    }

    protected override void OnDestroyed()
    {
        // The picture is big and shown rarely, so it is not kept once its screen is gone.
        if (_backgroundImage?.Sprite?.TexturePath is { } path)
            Assets.Unload(path);
    }
}
