/*
 * Gives the progress bar's code access to its template's children: the bar, the hot-fire image,
 * the handle and the hot mark. The getters pass private fields by ref to the OrbUtils cache
 * helpers along with this object and a child name, so the fields serve as storage and should be
 * read through the getters, which may give null.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Dance;

// The template's named children; the names are the template's contract (the duel's bar has the same ones).
public partial class DancingProgressBar
{
    private GameObject? mProgressBar;
    private ProgressBar? mProgressBar_ProgressBar;
    private RectTransform? mProgressBar_RectTransform;
    private GameObject? mProgressImage_hotfire;
    private Image? mProgressImage_hotfire_Image;
    private GameObject? mHandle;
    private GameObject? mHot;
    private RectTransform? mHot_RectTransform;

    /// <summary>
    /// The bar's own root object, so it needs no lookup and no cache field.
    /// </summary>
    public GameObject ccDancingProgressBar => GameObject;

    public GameObject? ccProgressBar => OrbUtils.CachedChild(ref mProgressBar, GameObject, "ProgressBar");

    public ProgressBar? ccProgressBar_ProgressBar => OrbUtils.CachedComponent(ref mProgressBar_ProgressBar, ccProgressBar);

    /// <summary>
    /// Shares the ccProgressBar lookup with the getter above, so the rectangle and the bar
    /// component belong to the same child.
    /// </summary>
    public RectTransform? ccProgressBar_RectTransform => OrbUtils.CachedComponent(ref mProgressBar_RectTransform, ccProgressBar);

    public GameObject? ccProgressImage_hotfire => OrbUtils.CachedChild(ref mProgressImage_hotfire, GameObject, "ProgressImage_hotfire");

    public Image? ccProgressImage_hotfire_Image => OrbUtils.CachedComponent(ref mProgressImage_hotfire_Image, ccProgressImage_hotfire);

    public GameObject? ccHandle => OrbUtils.CachedChild(ref mHandle, GameObject, "Handle");

    public GameObject? ccHot => OrbUtils.CachedChild(ref mHot, GameObject, "Hot");

    public RectTransform? ccHot_RectTransform => OrbUtils.CachedComponent(ref mHot_RectTransform, ccHot);
}
