using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Data;
using Game.Framework;

namespace Game.DressUp;

public sealed partial class CharacterUGUI
{
    /// <summary>
    /// Draws and records <paramref name="part"/> under <paramref name="type"/>, its kind's name. A part of that kind
    /// worn before is taken off first, so its slots hide and its charm is not counted twice. No exclusions, no
    /// defaults, no wear effect.
    /// </summary>
    public void Wear(string type, DressUpTemplate part)
    {
        var worn = mDressUpTemplateMap ??= new(StringComparer.Ordinal);
        if (worn.ContainsKey(type))
            TakeOff(type);

        var slots = CharacterTables.SplitList(part.Slot, ',');
        var sprites = CharacterTables.SplitList(part.Sprite, ',');
        for (var i = 0; i < slots.Length; i++)
        {
            if (!mDressUpImageMap.TryGetValue(slots[i], out var image))
            {
                Host.Log.Warning($"Part {part.key} names slot '{slots[i]}', which the character has not; that sprite is not drawn.");
                continue;
            }

            var spriteName = i < sprites.Length ? sprites[i] : "";
            if (!PutSprite(part, image, spriteName))
                continue;
            image.Transform.LocalPosition = SlotPlacement.Position(part.Pos, mPostIndex, i);
            image.Enabled = true;
        }

        if (part.PostTemplate is { } pose)
            TakePose(pose);
        if (part.PersistentEffect.Length > 0)
            AddPersistentEffect(part);
        worn[type] = part;
        ChangeCharm(part, 0);
    }

    /// <summary>Takes off the kinds <paramref name="part"/> excludes, wears it, fills the defaults, fires its trigger and optionally its wear effect.</summary>
    public void PutOn(string type, DressUpTemplate part, bool isPlayWearEffect)
    {
        foreach (var excluded in CharacterTables.SplitList(part.Mutex, ','))
            TakeOff(excluded);
        Wear(type, part);
        FinalDefault();
        if (part.Animator.Length > 0)
            mAnimator?.SetTrigger(part.Animator);
        if (isPlayWearEffect && part.WearEffect.Length > 0)
            AddWearEffect(part);
    }

    /// <summary>Hides the part of that kind (and its pose's slots), removes its persistent effects and subtracts its charm; the pose stays.</summary>
    public void TakeOff(string type)
    {
        if (mDressUpTemplateMap is null || !mDressUpTemplateMap.TryGetValue(type, out var part))
            return;
        HideSlots(part.Slot);
        if (part.PostTemplate is { } pose)
            HideSlots(pose.Slot);
        if (part.PersistentEffect.Length > 0 && EffectHolder(part) is { } holder)
            ObjectHelper.DestroyChildObj(holder);
        mDressUpTemplateMap.Remove(type);
        ChangeCharm(part, 1);
    }

    /// <summary>The wardrobe's toggle: puts the part on when it is not worn (true), else takes it off and fills the defaults (false).</summary>
    public bool ChangeDressUp(string key, bool isSelected)
    {
        if (DressUpTemplate.Tem(key) is not { } part)
        {
            Host.Log.Warning($"The wardrobe chose part {key}, which the parts table has not.");
            return false;
        }

        var type = part.DressUpType.ToString();
        if (!IsDressUpItem(type, key))
        {
            PutOn(type, part, true);
            SampleSound2D.PlayEffect(WearSoundKey);
            return true;
        }

        TakeOff(type);
        FinalDefault();
        if (part.DressUpType == DressUpType.Bg)
            CopyBgFrontToBehind();
        if (isSelected)
        {
            if (part.Animator.Length > 0)
                mAnimator?.SetTrigger(part.Animator);
            if (part.WearEffect.Length > 0)
                AddWearEffect(part);
        }

        return false;
    }

    public bool IsDressUpItem(string type, string key) =>
        mDressUpTemplateMap is not null && mDressUpTemplateMap.TryGetValue(type, out var part) && part.key == key;

    /// <summary>
    /// Takes off every part in the worn map's order, and the background kept behind for a change; with
    /// <paramref name="isFinalDefault"/> the defaults go on after.
    /// </summary>
    public void ClearDressUp(bool isFinalDefault)
    {
        if (mDressUpTemplateMap is not null)
        {
            foreach (var type in mDressUpTemplateMap.Keys.ToList())
                TakeOff(type);
        }

        // A doll dressed again and again (the ladder's) would otherwise keep the first background behind every outfit.
        if (mBgBehindImage is not null)
            mBgBehindImage.Enabled = false;

        if (isFinalDefault)
            FinalDefault();
    }

    /// <summary>
    /// Sets the default tint when none is set, then fills each free kind with its default part, in the order of the
    /// default list: a default is skipped when its kind is worn (by itself or another part) or one of its excluded
    /// kinds is, so calling this again adds nothing.
    /// </summary>
    public void FinalDefault()
    {
        if (mSkinColorIndex == -1)
            SetSkinColor(CharacterTables.characterSkinColorIndex);
        var worn = mDressUpTemplateMap ??= new(StringComparer.Ordinal);
        foreach (var key in CharacterTables.DefaultCharacter)
        {
            if (DressUpTemplate.Tem(key) is not { } part)
            {
                Host.Log.Warning($"Default part {key} has no row in the parts table.");
                continue;
            }

            var type = part.DressUpType.ToString();
            if (worn.ContainsKey(type) || CharacterTables.SplitList(part.Mutex, ',').Any(worn.ContainsKey))
                continue;
            Wear(type, part);
        }
    }

    /// <summary>Moves a worn part's slots to the current pose and rebuilds its persistent effects there; sprites, sizes and scales stay.</summary>
    public void AffectedByPost(string type, DressUpTemplate part)
    {
        var slots = CharacterTables.SplitList(part.Slot, ',');
        for (var i = 0; i < slots.Length; i++)
        {
            if (!mDressUpImageMap.TryGetValue(slots[i], out var image))
                continue;
            image.Transform.LocalPosition = SlotPlacement.Position(part.Pos, mPostIndex, i);
            image.Enabled = image.Sprite is not null;
        }

        if (part.PersistentEffect.Length > 0)
            AddPersistentEffect(part);
    }

    /// <summary>Adds (0) or subtracts (1) the part's charm; other operations change nothing.</summary>
    public void ChangeCharm(DressUpTemplate part, int operation)
    {
        if (part.Charm.Length == 0 || operation is not (0 or 1))
            return;
        var values = CharacterTables.SplitList(part.Charm, ',');
        var sign = operation == 0 ? 1 : -1;
        for (var i = 0; i < values.Length && i < (int)CharmEnum.Quantity; i++)
            mCharmInfoMap[((CharmEnum)i).ToString()].charmValue += sign * CharacterTables.IntValue(values[i]);
    }

    /// <summary>Replaces the part's persistent effects under their holder, placed for the current pose.</summary>
    public void AddPersistentEffect(DressUpTemplate part)
    {
        if (EffectHolder(part) is { } holder)
            ObjectHelper.DestroyChildObj(holder);
        MakeEffects(part.PersistentEffect, part.PersistentEffectSlot, part.PersistentEffectPos);
    }

    /// <summary>Makes the part's one-off wear effects; they end by themselves.</summary>
    public void AddWearEffect(DressUpTemplate part) => MakeEffects(part.WearEffect, part.WearEffectSlot, part.WearEffectPos);

    private void MakeEffects(string effectCell, string slotCell, string posCell)
    {
        var effects = CharacterTables.SplitList(effectCell, ',');
        var slots = CharacterTables.SplitList(slotCell, ',');
        for (var i = 0; i < effects.Length && i < slots.Length; i++)
        {
            var holder = ObjectHelper.FindObjectByNameInAllChildren(GameObject, slots[i]);
            if (holder is null)
            {
                Host.Log.Warning($"Effect holder '{slots[i]}' is not in the character; effect {effects[i]} is not made.");
                continue;
            }

            if (OrbUtils.Instantiate(effects[i], holder.Transform) is { } effect)
                effect.Transform.LocalPosition = SlotPlacement.Position(posCell, mPostIndex, i);
        }
    }

    private GameObject? EffectHolder(DressUpTemplate part) =>
        CharacterTables.SplitList(part.PersistentEffectSlot, ',') is [var first, ..] ? ObjectHelper.FindObjectByNameInAllChildren(GameObject, first) : null;

    // The pose draws its own slots, then the worn parts it names move to its positions.
    private void TakePose(PostTemplate pose)
    {
        var slots = CharacterTables.SplitList(pose.Slot, ',');
        var sprites = CharacterTables.SplitList(pose.Sprite, ',');
        for (var j = 0; j < slots.Length; j++)
        {
            if (!mDressUpImageMap.TryGetValue(slots[j], out var image))
                continue;
            ReleaseDiyTexture(image);
            image.Sprite = j < sprites.Length ? UGUIAtlas.GetSprite(AtlasType.DressUp, sprites[j]) : null;
            image.SetNativeSize();
            image.Transform.LocalScale = Vector3.One;
            image.Transform.LocalPosition = SlotPlacement.Parse(pose.Pos, j);
            image.Enabled = image.Sprite is not null;
        }

        var index = FindPostIndex(pose.key);
        if (index == mPostIndex)
            return;
        mPostIndex = index;
        var worn = mDressUpTemplateMap!;
        foreach (var type in CharacterTables.SplitList(pose.AffectedByPost, ','))
        {
            if (worn.TryGetValue(type, out var affected))
                AffectedByPost(type, affected);
        }
    }

    // Sets the slot's sprite by the part's kind; false leaves the slot hidden (a DIY picture that is missing).
    private bool PutSprite(DressUpTemplate part, Image image, string spriteName)
    {
        ReleaseDiyTexture(image);
        if (part.IsDiy)
        {
            var path = GameUtils.persistentDataPath + "/Diy/" + spriteName + ".png";
            if (GameUtils.LoadTexture(path) is not { } texture)
            {
                Host.Log.Warning($"DIY part {part.key} has no readable picture at {path}; its slot stays hidden.");
                image.Sprite = null;
                image.Enabled = false;
                return false;
            }

            mDiyTextures[image] = texture;
            image.Sprite = Sprite.FromTexture(texture, Vector2.Zero, spriteName);
            image.SetNativeSize();
            image.Transform.LocalScale = new Vector3(part.Scale);
            return true;
        }

        if (part.DressUpType == DressUpType.Bg)
        {
            image.Sprite = Host.Resources.Load<Sprite>("UI/Sprites/Bg/" + spriteName);
            return true;
        }

        image.Sprite = UGUIAtlas.GetSprite(AtlasType.DressUp, spriteName);
        image.SetNativeSize();
        image.Transform.LocalScale = new Vector3(part.Scale);
        return true;
    }

    private void ReleaseDiyTexture(Image image) => mDiyTextures.Remove(image);

    private void HideSlots(string slotCell)
    {
        foreach (var slot in CharacterTables.SplitList(slotCell, ','))
        {
            if (!mDressUpImageMap.TryGetValue(slot, out var image))
                continue;
            image.Enabled = false;
            if (mDiyTextures.Remove(image))
                image.Sprite = null;
        }
    }

    /// <summary>The DIY pictures the character holds now (for tests and the benchmark's memory figures).</summary>
    internal int DiyTextureCount => mDiyTextures.Count;
}
