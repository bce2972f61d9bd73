using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Particles;
using Engine.Tweening;
using Game.Data;
using Game.Framework;

namespace Game.Dance;

/// <summary>
/// The heat bar: an automatic part that grows over the dance plus the player's part, which climbs each time a
/// thumbs-up particle reaches the handle. The first refresh at or above the hot mark reveals the fire and raises
/// "HotEnter" once; the first one above 1 freezes the bar full.
/// </summary>
public partial class DancingProgressBar : UIPanel
{
    public const string ThumbUpEffectPath = "Effect/yes";
    public const string MaskBoundary = "_maskBoundary";
    public const float HotMaskBoundary = 0.53f;
    public const float HotFireSeconds = 0.3f;
    public const float HotTweenSeconds = 0.2f;

    /// <summary>
    /// Distance from the handle within which a flying particle has arrived. The bar sits on the screen's overlay
    /// canvas, whose world units are screen pixels, so this is the few pixels where it looks as if it has landed.
    /// </summary>
    public const float ArriveDistance = 16f;

    /// <summary>Share of the remaining way a particle covers per second of frame time.</summary>
    public float smoothness = 4f;

    public bool mIsHotState;
    public bool mIsFullState;
    public float mHotStaticProgress;
    public float mCurAutoProgress;
    public float mCurHotProgress;
    public float mPlayerHotProgress;
    public List<ParticleSystem> mThumbUpParticleList = [];
    public Material? mHotMaterial;

    private ValueTween<float>? mAutoTween;
    private ValueTween<float>? mHotTween;

    /// <summary>The player's part when the bar opens.</summary>
    protected virtual float StartPlayerProgress => 0f;

    /// <summary>Where <see cref="Begin"/> takes the automatic part.</summary>
    protected virtual float AutoTarget => GlobalDefinition.singleEndProgress;

    /// <summary>The length along which the hot marker is placed.</summary>
    protected virtual float MarkerLength => ccProgressBar_RectTransform?.SizeDelta.X ?? 0f;

    public override void PreShow(object[] args)
    {
        KeyedTexts.Fill(GameObject);
        mIsHotState = false;
        mIsFullState = false;
        mCurAutoProgress = 0f;
        mCurHotProgress = mPlayerHotProgress = StartPlayerProgress;
        mThumbUpParticleList = [];
        if (ccProgressImage_hotfire_Image is { } fire)
        {
            // Its own copy, so the boundary of one bar never shows on another.
            fire.Material = mHotMaterial = new Material(fire.MaterialForRendering);
            SetMaskBoundary(1f);
        }
    }

    public void SetHotPos(float fraction)
    {
        if (ccHot_RectTransform is { } marker)
            marker.AnchoredPosition = marker.AnchoredPosition with { X = MarkerLength * fraction };
        mHotStaticProgress = fraction;
    }

    public void Begin()
    {
        mAutoTween?.Kill();
        mAutoTween = Host.Tweens().To(() => mCurAutoProgress, v => mCurAutoProgress = v, AutoTarget, GlobalDefinition.dancingEndDelayTime).SetTarget(GameObject);
    }

    /// <summary>Adds to the player's part at once; the bar shows it when the particle sent from <paramref name="thumb"/> arrives.</summary>
    public void AddHotValue(float amount, Transform? thumb)
    {
        mPlayerHotProgress += amount;
        if (OrbUtils.Instantiate(ThumbUpEffectPath, Transform) is not { } effect)
            return;
        if (thumb is not null)
            effect.Transform.Position = thumb.Position;
        if (effect.GetComponent<ParticleSystem>() is not { } particle)
        {
            effect.Destroy();
            return;
        }

        particle.Play(true);
        mThumbUpParticleList.Add(particle);
    }

    /// <summary>The refresh: the hot test first, then the full test, then the bar.</summary>
    public void SetProgressValue(float progress)
    {
        if (!mIsHotState && progress >= mHotStaticProgress)
        {
            mIsHotState = true;
            if (mHotMaterial is { } material)
                Host.Tweens().To(() => material.GetFloat(MaskBoundary), SetMaskBoundary, HotMaskBoundary, HotFireSeconds).SetTarget(GameObject);
            EventManager.Instance.OnEvent("HotEnter");
        }

        if (progress > 1f)
        {
            mIsFullState = true;
            mAutoTween?.Kill();
            mHotTween?.Kill();
            progress = 1f;
        }

        ccProgressBar_ProgressBar?.SetProgressValue(progress);
    }

    protected override void Update()
    {
        if (!mIsFullState)
            SetProgressValue(mCurAutoProgress + mCurHotProgress);
        var handle = ccHandle?.Transform.Position ?? Vector3.Zero;
        var step = Math.Min(Host.Time.DeltaTime * smoothness, 1f);
        var i = 0;
        while (i < mThumbUpParticleList.Count)
        {
            var particle = mThumbUpParticleList[i];
            var position = particle.Transform.Position;
            if (Vector3.Distance(position, handle) > ArriveDistance)
            {
                particle.Transform.Position = Vector3.Lerp(position, handle, step);
                i++;
                continue;
            }

            mThumbUpParticleList.RemoveAt(i);
            particle.GameObject.Destroy();
            mHotTween?.Kill();
            mHotTween = Host.Tweens().To(() => mCurHotProgress, v => mCurHotProgress = v, mPlayerHotProgress, HotTweenSeconds).SetTarget(GameObject);
        }
    }

    protected void StopAutoTween() => mAutoTween?.Kill();

    protected override void OnDestroy()
    {
        mAutoTween?.Kill();
        mHotTween?.Kill();
    }

    // The fire image has no shader of its own here: the boundary reveals it from the bottom, 1 hiding it all.
    private void SetMaskBoundary(float boundary)
    {
        mHotMaterial?.SetFloat(MaskBoundary, boundary);
        if (ccProgressImage_hotfire_Image is { } fire)
            fire.FillAmount = Math.Clamp((1f - boundary) / (1f - HotMaskBoundary), 0f, 1f);
    }
}
