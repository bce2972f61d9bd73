using System.Numerics;
using Engine.Core;
using Engine.Templates;
using Engine.Tweening;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// A horizontal paged selector that slides its row of items one item at a time. Callers <see cref="Spawn"/> every
/// item, call <see cref="Init"/> once, then move with <see cref="MoveToPrev"/> and <see cref="MoveToNext"/>; a move
/// while a slide plays is ignored.
/// Looping: the row is rotated so the item after <see cref="mCurIndex"/> (modulo the count) sits in the window, with
/// one item waiting on the left; each slide ends with a rotation and a jump back, so the row seems endless.
/// Bounded: the row stays in spawning order and slides so item <see cref="mCurIndex"/> leads, from 0 to count -
/// <see cref="showCount"/>; <see cref="onMoveTo"/> reports the item when its slide ends.
/// </summary>
public class SelectionBar : Behaviour
{
    public const float SlideSeconds = 0.2f;

    /// <summary>Raised when a bounded slide ends, with the index and the item now leading.</summary>
    public Action<int, GameObject>? onMoveTo;

    /// <summary>The item prototype; hidden at creation.</summary>
    public GameObject? template;

    /// <summary>The row's parent, with a horizontal layout group.</summary>
    public Transform? contentRoot;

    /// <summary>Items visible at once in the bounded mode.</summary>
    public int showCount = 1;

    public bool isLoop;

    public List<GameObject> mItemObjList = [];

    public RectTransform? mContentRt { get; private set; }

    public HorizontalLayoutGroup? mHorizontalLayoutGroup { get; private set; }

    public int mCurIndex { get; private set; }

    /// <summary>The width of the first item, in canvas units.</summary>
    public float mItemlength { get; private set; }

    /// <summary>The content's rest position (anchored).</summary>
    public Vector2 mContentOriginPos { get; private set; }

    private float Spacing => mHorizontalLayoutGroup?.Spacing ?? 0f;

    private float Step => mItemlength + Spacing;

    protected override void OnCreate()
    {
        template?.SetActive(false);
        mContentRt = contentRoot as RectTransform;
        mHorizontalLayoutGroup = contentRoot?.GameObject.GetComponent<HorizontalLayoutGroup>();
        mCurIndex = 0;
    }

    /// <summary>A copy of the template named <paramref name="name"/>, placed at the end of the row.</summary>
    public GameObject Spawn(string name)
    {
        var item = ObjectCloner.Clone(template ?? throw new InvalidOperationException($"Selection bar '{Name}' has no template."), contentRoot?.GameObject);
        item.Name = name;
        item.Transform.LocalPosition = Vector3.Zero;
        item.Transform.LocalScale = Vector3.One;
        item.Transform.LocalRotation = Quaternion.Identity;
        item.SetActive(true);
        mItemObjList.Add(item);
        return item;
    }

    public void Init()
    {
        if (mContentRt is null || mItemObjList.Count == 0)
            return;
        mItemlength = ((RectTransform)mItemObjList[0].Transform).Rect.Width;
        var y = mContentRt.AnchoredPosition.Y;
        if (isLoop)
        {
            mCurIndex = -1;
            mContentOriginPos = new Vector2(-Step, y);
            Refresh();
        }
        else
        {
            mCurIndex = 0;
            mContentOriginPos = new Vector2(0f, y);
        }

        mContentRt.AnchoredPosition = mContentOriginPos;
    }

    /// <summary>Reorders the row so the item at <see cref="mCurIndex"/> comes first and the others follow in turn.</summary>
    public void Refresh()
    {
        var n = mItemObjList.Count;
        // Placing the items in the order of their new places keeps the ones already placed in front.
        for (var place = 0; place < n; place++)
            mItemObjList[((place + mCurIndex) % n + n) % n].SiblingIndex = place;
    }

    public void MoveToPrev()
    {
        if (isLoop)
            Loop(-1);
        else if (mCurIndex - 1 >= 0)
            Bounded(-1);
    }

    public void MoveToNext()
    {
        if (isLoop)
            Loop(1);
        else if (mCurIndex + 1 <= mItemObjList.Count - showCount)
            Bounded(1);
    }

    private void Loop(int direction)
    {
        var n = mItemObjList.Count;
        if (mContentRt is null || n == 0 || IsSliding())
            return;
        mCurIndex = (mCurIndex + direction) % n; // the sign of the dividend: from -(n - 1) to n - 1
        Slide(mContentOriginPos.X - direction * Step).OnComplete(() =>
        {
            Refresh();
            mContentRt.AnchoredPosition = mContentOriginPos;
        });
    }

    private void Bounded(int direction)
    {
        if (mContentRt is null || IsSliding())
            return;
        mCurIndex += direction;
        var index = mCurIndex;
        Slide(-Step * index).OnComplete(() => onMoveTo?.Invoke(index, mItemObjList[index]));
    }

    private bool IsSliding() => Host.Tweens().IsPlaying(mContentRt!);

    private ValueTween<float> Slide(float x)
    {
        var content = mContentRt!;
        var tweens = Host.Tweens();
        tweens.Kill(content);
        return tweens.To(() => content.AnchoredPosition.X, v => content.AnchoredPosition = content.AnchoredPosition with { X = v }, x, SlideSeconds)
            .SetId(content)
            .SetTarget(content);
    }
}
