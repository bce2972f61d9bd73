using System.Text.Json.Nodes;
using Engine.Core;
using Game.Data;
using Game.Framework;
using Game.Promotion;
using Game.Shell;

namespace Game.DressUp;

/// <summary>
/// The hub scene's root: makes the player's doll from the outfit file and saves it back, polls the promotion card
/// and quits on the back key. The outfit is also saved whenever the program may end without coming back: on quit
/// and when the window loses focus, so an outfit dressed and never taken into a feature is not lost.
/// </summary>
public partial class GameScene : SceneBase
{
    public const string OnDelayShowMoregameName = nameof(OnDelayShowMoregame);

    /// <summary>The activity method of the native layer that the picture promotion button runs.</summary>
    public const string PictureMoreGameMethod = "JumpLeisureSubject";

    /// <summary>The hub's doll; null until the hub state's entry loads it.</summary>
    public CharacterUGUI? characterUGUI;

    /// <summary>The player's own outfit while the doll wears a challenge's; a quit saves it in place of the doll's.</summary>
    public JsonObject? playerOutfitAside;

    public override ePage page => ePage.GameScene;

    /// <summary>Makes the doll under "CharacterUIRoot" and dresses it from the outfit file (the default outfit without one).</summary>
    public CharacterUGUI? LoadCharacter()
    {
        var character = GameUtils.CreateObjectAndComponent<CharacterUGUI>(CharacterUGUI.TemplatePath, ccCharacterUIRootTransform);
        if (character is null)
        {
            Host.Log.Error($"The hub found no doll template '{CharacterUGUI.TemplatePath}'.");
            return null;
        }

        CharacterOutfitFile.Load(character);
        return character;
    }

    /// <summary>Writes the outfit file (made when missing, replaced whole) and returns the object written.</summary>
    public JsonObject SaveCharacter(CharacterUGUI character)
    {
        var json = character.ToJson();
        GameUtils.SaveJson(json, GameUtils.persistentDataPath + CharacterOutfitFile.Folder, CharacterOutfitFile.FileName);
        return json;
    }

    /// <summary>Polls the promotion card every second from one second on, and shows the picture button where the edition has one.</summary>
    public void ShowMoreGame()
    {
        CancelInvoke(OnDelayShowMoregameName);
        InvokeRepeating(OnDelayShowMoregameName, 1f, 1f);
        ccMoreGameOppo?.SetActive(GlobalDefinition.difference?.showPictureMoreGame == true);
        if (ccMoreGameOppo_CustomButton is { } button)
            button.onClick = OnPictureMoreGameClick;
    }

    public void HideMoreGame()
    {
        CancelInvoke(OnDelayShowMoregameName);
        ccMoreGameHome?.SetActive(false);
        ccMoreGameOppo?.SetActive(false);
    }

    /// <summary>One poll: once a card is ready the polling stops and the card goes on its node.</summary>
    public void OnDelayShowMoregame()
    {
        // A card already made stays on its node, which a later ShowMoreGame shows again.
        if (MoreGameViewNative.active is not null)
        {
            CancelInvoke(OnDelayShowMoregameName);
            ccMoreGameHome?.SetActive(true);
            return;
        }

        if (MoreGameManager.Instance is not { } promotion || !promotion.IsNativeReady() || ccMoreGameHome is not { } node)
            return;
        CancelInvoke(OnDelayShowMoregameName);
        node.SetActive(true);
        promotion.ShowNativeInNode(node);
    }

    public void OnPictureMoreGameClick() => GameApplication.Instance.CallAndroid(PictureMoreGameMethod);

    /// <summary>Saves the player's outfit now: what a quit keeps.</summary>
    public void SaveOutfitForQuit()
    {
        if (playerOutfitAside is { } aside)
            GameUtils.SaveJson(aside, GameUtils.persistentDataPath + CharacterOutfitFile.Folder, CharacterOutfitFile.FileName);
        else if (characterUGUI.IsAlive())
            SaveCharacter(characterUGUI!);
    }

    protected override void Update()
    {
        base.Update();
        if (!Host.Input.BackPressed || SceneSystem.Instance.IsLoading())
            return;
        SaveOutfitForQuit();
        GameApplication.Instance.QuitApp();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            SaveOutfitForQuit();
    }

    protected override void OnQuit() => SaveOutfitForQuit();
}
