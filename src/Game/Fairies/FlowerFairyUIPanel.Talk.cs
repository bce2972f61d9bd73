using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Data;
using Game.Framework;

namespace Game.Fairies;

// The awake fairies' talk: a chain of one-shot timers. A talk starts after a random pause; a lone fairy mutters a
// line, two or more may hold a dialogue (question i, answer i, ...), each line after its own pause; every bubble
// stays up for a random time, and the end of the talk's last bubble schedules the next talk.
public partial class FlowerFairyUIPanel
{
    public const string TalkSoundKey = "2002";
    public const string WokenLineKey = "@9038";

    public List<GameObject> mUnlockFairyObjList = [];

    /// <summary>Seconds before a talk starts, (min, max); (0, 0) until read when the garden opens.</summary>
    public Vector2 mFairyTalkIntervalSec;

    /// <summary>Seconds between one line and the next, (min, max).</summary>
    public Vector2 mFairyAnswerBeginSec;

    /// <summary>Seconds a bubble stays up, (min, max).</summary>
    public Vector2 mFairyTalkHoldSec;

    public GameObject? mFairyQuestionObj;
    public GameObject? mFairyAnswerObj;
    public uint mQuestionTimerId;
    public uint mAnswerTimerId;
    public uint mTalkHoldTimerId;
    public int mQuestionType;
    public int mTalkContentIndex;
    public int mTalkContentMax;

    /// <summary>0 a monologue; 1 and 2 a dialogue.</summary>
    public int mFairyTalkType;

    private readonly GameObject?[] mFairySpots = new GameObject?[4];

    public void BeginTalk()
    {
        if (mUnlockFairyObjList.Count == 0 || mFairyQuestionObj is not null || mFairyAnswerObj is not null)
            return;
        var pause = RandomIn(mFairyTalkIntervalSec);
        if (mUnlockFairyObjList.Count == 1)
        {
            mFairyTalkType = 0;
            mFairyQuestionObj = mUnlockFairyObjList[0];
            mFairyAnswerObj = null;
        }
        else
        {
            mFairyTalkType = Host.Random.Range(0, 3);
            MathHelper.RandomSort(mUnlockFairyObjList);
            mFairyQuestionObj = mUnlockFairyObjList[0];
            mFairyAnswerObj = mFairyTalkType != 0 ? mUnlockFairyObjList[1] : null;
        }

        mQuestionTimerId = Timer.Instance.Add(pause, OnFairyQuestion, false, 0, this);
    }

    public void EndTalk(bool needBegin)
    {
        StopTalkBubbleAnimation(mFairyQuestionObj);
        StopTalkBubbleAnimation(mFairyAnswerObj);
        mFairyQuestionObj = null;
        mFairyAnswerObj = null;
        var timers = Timer.Instance;
        timers.Del(mQuestionTimerId);
        timers.Del(mAnswerTimerId);
        timers.Del(mTalkHoldTimerId);
        mQuestionTimerId = mAnswerTimerId = mTalkHoldTimerId = 0;
        if (needBegin)
            BeginTalk();
    }

    /// <summary>The newly woken fairy's thanks; it ends whatever talk runs when its bubble closes.</summary>
    public void UnlockTalk(GameObject? fairy)
    {
        SetTalkContent(fairy, GlobalDefinition.GetText(WokenLineKey));
        PlayTalkBubbleAnimation(fairy, true);
    }

    public void OnFairyQuestion()
    {
        mQuestionTimerId = 0;
        if (mFairyTalkType == 0)
        {
            SetTalkContent(mFairyQuestionObj, GlobalDefinition.GetRandomTextClassifyText("FairyNonsense"));
            PlayTalkBubbleAnimation(mFairyQuestionObj, true);
            return;
        }

        var groups = GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue("FairyTalkTypeCount"));
        mQuestionType = groups > 0 ? Host.Random.Range(0, groups) : 0;
        mTalkContentIndex = 0;
        mTalkContentMax = Lines("FairyQuestion_").Count;
        OnFairyAsk();
    }

    public void OnFairyAsk()
    {
        SetTalkContent(mFairyQuestionObj, Line("FairyQuestion_", mTalkContentIndex));
        PlayTalkBubbleAnimation(mFairyQuestionObj, false);
        mAnswerTimerId = Timer.Instance.Add(RandomIn(mFairyAnswerBeginSec), OnFairyAnswer, false, 0, this);
    }

    public void OnFairyAnswer()
    {
        mAnswerTimerId = 0;
        if (mFairyAnswerObj is null)
            return;
        SetTalkContent(mFairyAnswerObj, Line("FairyAnswer_", mTalkContentIndex));
        mTalkContentIndex++;
        if (mTalkContentIndex < mTalkContentMax)
        {
            PlayTalkBubbleAnimation(mFairyAnswerObj, false);
            mAnswerTimerId = Timer.Instance.Add(RandomIn(mFairyAnswerBeginSec), OnFairyAsk, false, 0, this);
        }
        else
        {
            PlayTalkBubbleAnimation(mFairyAnswerObj, true);
        }
    }

    public void PlayTalkBubbleAnimation(GameObject? fairy, bool toEnd)
    {
        if (fairy is null)
            return;
        var bubble = OrbUtils.FindComponent<Animator>(fairy, "TalkBubbleContainer");
        var child = OrbUtils.FindComponent<Animator>(fairy, "Child");
        bubble?.CrossFade("Enter", 0f);
        child?.CrossFade("Enter", 0f);
        SampleSound2D.PlayEffect(TalkSoundKey);
        mTalkHoldTimerId = Timer.Instance.Add(RandomIn(mFairyTalkHoldSec), () =>
        {
            bubble?.CrossFade("Exit", 0f);
            child?.CrossFade("Exit", 0f);
            if (toEnd)
                EndTalk(true);
        }, false, 0, this);
    }

    public void StopTalkBubbleAnimation(GameObject? fairy)
    {
        if (fairy is null)
            return;
        var bubble = OrbUtils.FindComponent<Animator>(fairy, "TalkBubbleContainer");
        if (GameUtils.IsPlaying(bubble, "Exit", 0))
            return;
        bubble?.CrossFade("Exit", 0f);
        OrbUtils.FindComponent<Animator>(fairy, "Child")?.CrossFade("Exit", 0f);
    }

    private static void SetTalkContent(GameObject? fairy, string text)
    {
        if (OrbUtils.FindComponent<Text>(fairy, "TalkContent") is { } content)
            content.Value = text;
    }

    private List<StringTemplate?> Lines(string group) => TextClassifyTemplate.Tem(group + mQuestionType)?.TextList ?? [];

    // A group shorter than its partner shows nothing for the missing line rather than failing the talk.
    private string Line(string group, int index)
    {
        var lines = Lines(group);
        return index < lines.Count && lines[index] is { } row ? row.text : "";
    }

    private float RandomIn(Vector2 range) => range.X >= range.Y ? range.X : Host.Random.Range(range.X, range.Y);
}
