using Engine.Graphics;

namespace Game.Framework;

/// <summary>
/// Sprites by atlas and name, and the materials many images share. Each atlas is loaded on first use and kept for
/// the whole run; each name is asked of its atlas once and then served from a map, a miss included. A missing atlas
/// is warned about once by the resources and gives no sprites. Main thread only.
/// </summary>
public static class UGUIAtlas
{
    static UGUIAtlas() => GameRuntime.OnReset(static () => atlas.Clear());

    public static readonly Dictionary<AtlasType, SpriteAtlasInfo> atlas = [];

    /// <summary>The named sprite of that atlas, or null when the atlas lacks it (or does not exist).</summary>
    public static Sprite? GetSprite(AtlasType type, string name)
    {
        if (!atlas.TryGetValue(type, out var info))
        {
            info = new SpriteAtlasInfo();
            atlas[type] = info;
            info.spriteAtlas = OrbUtils.ResourcesLoad("UI/" + type) as SpriteAtlas;
        }

        if (!info.sprites.TryGetValue(name, out var sprite))
        {
            sprite = info.spriteAtlas?.GetSprite(name);
            info.sprites[name] = sprite;
        }

        return sprite;
    }

    /// <summary>
    /// The shared materials, all three loaded the first time any is read. <see cref="Gray"/> and
    /// <see cref="LockGray"/> are given as they are to many images at once; copy <see cref="ChangeHSV"/> before
    /// changing its shift. A missing resource leaves its property null.
    /// </summary>
    public static class UGUIMaterial
    {
        public const string ChangeHSVPath = "UI/Materials/ChangeHSV";
        public const string GrayPath = "UI/Materials/gray";
        public const string LockGrayPath = "UI/Materials/lock_gray";

        private static bool _loaded;
        private static Material? _changeHSV;
        private static Material? _gray;
        private static Material? _lockGray;

        static UGUIMaterial() => GameRuntime.OnReset(static () =>
        {
            _loaded = false;
            (_changeHSV, _gray, _lockGray) = (null, null, null);
        });

        /// <summary>The hue, saturation and value shift of the character's skin.</summary>
        public static Material? ChangeHSV => Loaded(ref _changeHSV);

        /// <summary>Buttons shown as unavailable.</summary>
        public static Material? Gray => Loaded(ref _gray);

        /// <summary>Images of locked entries.</summary>
        public static Material? LockGray => Loaded(ref _lockGray);

        private static Material? Loaded(ref Material? material)
        {
            if (!_loaded)
            {
                _loaded = true;
                _changeHSV = OrbUtils.ResourcesLoad(ChangeHSVPath) as Material;
                _gray = OrbUtils.ResourcesLoad(GrayPath) as Material;
                _lockGray = OrbUtils.ResourcesLoad(LockGrayPath) as Material;
            }

            return material;
        }
    }
}
