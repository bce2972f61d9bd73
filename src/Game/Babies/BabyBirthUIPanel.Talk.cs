using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Data;
using Game.Framework;

namespace Game.Babies;

// Talk bubbles: a tap on a born baby opens its bubble with a random babble for a hold time.
public sealed partial class BabyBirthUIPanel
{
    public const string TalkTextClass = "BabyNonsense";
    public const string TalkSoundKey = "2002";

    /// <summary>Seconds a bubble stays open.</summary>
    public float mBabyTalkHoldTime;

    /// <summary>Per slot name, the timer that closes its bubble; 0 or no entry while none is held.</summary>
    public Dictionary<string, uint> mBabyTalkHoldTimerIdMap = new(StringComparer.Ordinal);

    /// <summary>Opens the slot's bubble with a new babble, unless one is held (then the text and its timer stay).</summary>
    public void PlayTalkBubbleAnimation(GameObject slot)
    {
        if (mBabyTalkHoldTimerIdMap.TryGetValue(slot.Name, out var held) && held != 0)
            return;
        if (OrbUtils.FindObjectByNameInAllChildren(slot, "TalkContent")?.GetComponent<Text>() is { } text)
            text.Value = GlobalDefinition.GetRandomTextClassifyText(TalkTextClass);
        var animator = slot.GetComponent<Animator>();
        animator?.CrossFade("Enter", 0f);
        SampleSound2D.PlayEffect(TalkSoundKey);
        var name = slot.Name;
        mBabyTalkHoldTimerIdMap[name] = Timer.Instance.Add(mBabyTalkHoldTime, () =>
        {
            // A baby busy eating keeps its bite animation; the bubble closes with it.
            if (!GameUtils.IsPlaying(animator, "Exit", 0) && !GameUtils.IsPlaying(animator, "Eat", 0))
                animator?.CrossFade("Exit", 0f);
            mBabyTalkHoldTimerIdMap[name] = 0;
        }, false, 0);
    }

    /// <summary>Closes the slot's bubble at once and cancels its timer.</summary>
    public void StopTalkBubbleAnimation(GameObject slot)
    {
        var animator = slot.GetComponent<Animator>();
        if (!GameUtils.IsPlaying(animator, "Exit", 0))
            animator?.CrossFade("Exit", 0f);
        if (mBabyTalkHoldTimerIdMap.TryGetValue(slot.Name, out var id) && id != 0)
        {
            Timer.Instance.Del(id);
            mBabyTalkHoldTimerIdMap[slot.Name] = 0;
        }
    }
}
