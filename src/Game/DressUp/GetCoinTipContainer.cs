using Engine.Core;
using Engine.UI;
using Game.Data;
using Game.Framework;

namespace Game.DressUp;

/// <summary>
/// A coin reward, opened with [coin count, icon sprite name of the game atlas, reason]. It shows the icon, pays the
/// coins 0.5 s after opening (coins first, then the flight to the counter, so a failing flight loses nothing) and
/// closes itself 2 s after opening.
/// </summary>
public partial class GetCoinTipContainer : UIPanel
{
    public const string OpenSoundKey = "2004";
    public const float PaySeconds = 0.5f;
    public const float CloseSeconds = 2f;
    public const string HiddenState = "Init";

    public event ED_Void? onHide;

    public override void PreShow(object[] args)
    {
        KeyedTexts.Fill(GameObject);
        var count = (int)args[0];
        var reason = (string)args[2];
        ccGetIcon_Image!.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, (string)args[1]);
        SampleSound2D.PlayEffect(OpenSoundKey);
        Timer.Instance.Add(PaySeconds, () => Pay(count, reason), false, 0);
        Timer.Instance.Add(CloseSeconds, Close, false, 0);
    }

    public override void OnHide() => onHide?.Invoke();

    // The coins are owed once the pop-up has opened, so they are paid even when it has already gone.
    private void Pay(int count, string reason)
    {
        GlobalDefinition.AddCoin(count, reason);
        if (IsDestroyed || !TokenBox.instance.IsAlive())
            return;
        try
        {
            GlobalDefinition.FlyCoinFromTo(ccGetIcon!.Transform.Position, TokenBox.instance!.cccoinIconTransform);
        }
        catch (Exception e)
        {
            Host.Log.Exception(e, "The reward's coin flight failed; the coins were paid.");
        }
    }

    private void Close()
    {
        if (IsDestroyed)
            return;
        ccGetCoinTipContainer_Animator?.CrossFade(HiddenState, 0f);
        UIPanelManager.Instance.HideUIPanel(this, false);
    }
}
