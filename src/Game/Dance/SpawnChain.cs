using Engine.Core;
using Engine.Pooling;
using Engine.Templates;
using Game.Framework;

namespace Game.Dance;

/// <summary>
/// What the thumbs-up bubbles and the comment stream share: copies of an item template from a pool on the
/// manager's object, and a chain of batches, each drawn (size and delay) when the previous one is scheduled, on
/// timers of the dancing state.
/// </summary>
public abstract class SpawnChain : Behaviour
{
    public Engine.UI.RectTransform? mRectTransform;
    public float mWidth;
    public float mHeight;
    public int mMinSpawnCount;
    public int mMaxSpawnCount;
    public float mMinInterval;
    public float mMaxInterval;
    public float mMinDuration;
    public float mMaxDuration;
    public int mCurSpawnCount;
    public float mCurInterval;
    public uint mTimerId;
    public ObjectPool? mPool;

    /// <summary>Whose timers the batches are (the dancing state), so leaving the show clears exactly them.</summary>
    public object? timerOwner;

    /// <summary>The item the pool copies; set on the manager's template.</summary>
    protected abstract GameObject? ItemTemplate { get; }

    protected override void OnCreate()
    {
        mRectTransform = GetComponent<Engine.UI.RectTransform>();
        mPool = GetComponent<ObjectPool>() ?? GameObject.AddComponent<ObjectPool>();
        mPool.Factory = parent => ObjectCloner.Clone(ItemTemplate!, parent);
        mTimerId = 0;
    }

    protected override void Start() => MeasureArea();

    /// <summary>Schedules the next batch with a fresh size and delay drawn from the current settings.</summary>
    public void Play()
    {
        mCurSpawnCount = Host.Random.Range(mMinSpawnCount, Math.Max(mMaxSpawnCount, mMinSpawnCount + 1));
        mCurInterval = Range(mMinInterval, mMaxInterval);
        mTimerId = Timer.Instance.Add(mCurInterval, SpawnBatch, false, 0, timerOwner);
    }

    /// <summary>No new batch; items on screen finish.</summary>
    public void Stop() => Timer.Instance.Del(mTimerId);

    protected void MeasureArea()
    {
        if (mRectTransform is not { } rect)
            return;
        mWidth = rect.Rect.Width;
        mHeight = rect.Rect.Height;
    }

    protected void SetCounts(string cell) => (mMinSpawnCount, mMaxSpawnCount) = RangeCell.Counts(cell);

    /// <summary>A uniform draw between both ends, both included.</summary>
    protected float Range(float min, float max) => min + Host.Random.Value * (max - min);

    protected abstract void SpawnOne();

    private void SpawnBatch()
    {
        for (var i = 0; i < mCurSpawnCount; i++)
            SpawnOne();
        Play();
    }
}
