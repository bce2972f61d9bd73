/*
 * Fills the video view's floating card and ending page from the campaign's material and prepares
 * the package download both can share. PrepareDownload creates the download object without
 * launching it; the result, or null, goes to the fill methods, which pass it to SetUpDownload for
 * their own "download" node. Nodes are looked up by name, and a missing one skips just the content
 * that depends on it.
 */
using System.Globalization;
using Engine.Core;
using Engine.Graphics;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;

namespace Game.Promotion;

public sealed partial class MoreGameViewVideo
{
    public const string PackageFolderName = "temp_apk";

    // Earlier packages are dropped; each display downloads into a fresh name.
    private MoreGameUrlResObject PrepareDownload(MoreGameGroup group)
    {
        var folder = Host.Files.Resolve(PackageFolderName);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        // Launch treats a file already at this path as a finished download, so the name joins
        // clock ticks and a random number to be new each time. The path is also stored on the
        // group.
        group.apkDiskPath = string.Format(CultureInfo.InvariantCulture, "{0}/{1}_{2}", folder, Host.Time.Wall.LocalNow.Ticks, Host.Random.Range(0, int.MaxValue));
        var download = MoreGameUrlResObject.Create(group.url, group.apkDiskPath, GameObject);
        download.onCompleted += OnInstallApk;
        return download;
    }

    private void FillFloatingCard(MoreGameMaterial material, MoreGameAdFormatInfo info, MoreGameUrlResObject? download)
    {
        if (FindAll("FloatFrame") is not { } card)
            return;
        SetUpDownload(OrbUtils.FindObjectByNameInAllChildren(card, "download"), material, download);
        ((RectTransform)card.Transform).AnchoredMoveYTo(100f, 0.3f).SetDelay(info.cardDelay);
        FillAppCard(card, material);
    }

    private void FillEndingPage(MoreGameMaterial material, MoreGameUrlResObject? download)
    {
        if (FindAll("EndingPage") is { } page)
            SetUpDownload(OrbUtils.FindObjectByNameInAllChildren(page, "download"), material, download);
        if (FindComponent<RawImage>("EndingBG") is { } background)
            ShowPicture(background, mEndingBackground);
        // The button and background above are set up even when this frame is missing.
        if (FindAll("EndingFrame") is not { } frame)
            return;
        FillAppCard(frame, material);
        SetTextIn(frame, "comment", material.endingComments);
        var stars = (float)material.endingStar;
        SetTextIn(frame, "score", stars.ToString("0.0", CultureInfo.InvariantCulture));
        if (OrbUtils.FindObjectByName(frame, "stars") is not { } row)
            return;
        for (var i = 0; i < 5 && i < row.ChildCount; i++)
        {
            // Each holder's first child is the star that gets filled, by the part of the score
            // that falls to it: 3.5 gives 1, 1, 1, 0.5 and 0. The clamp keeps scores below 0 or
            // above 5 within a valid fill.
            if (row.GetChild(i) is { ChildCount: > 0 } holder && holder.GetChild(0).GetComponent<Image>() is { } star)
                star.FillAmount = Math.Clamp(stars - i, 0f, 1f);
        }
    }

    private void FillAppCard(GameObject card, MoreGameMaterial material)
    {
        SetTextIn(card, "description", material.description);
        SetTextIn(card, "appname", material.title);
        if (OrbUtils.FindComponent<RawImage>(card, "appicon") is { } icon)
            ShowPicture(icon, mAppIcon);
    }

    private void SetUpDownload(GameObject? node, MoreGameMaterial material, MoreGameUrlResObject? download)
    {
        if (node is null)
            return;
        // With no download the node gets no button component, yet its label and bar below are
        // still set.
        if (download is not null)
        {
            // The field holds the button made last; filling a second page replaces the reference,
            // while the earlier component stays on its node.
            mDownloadButton = node.AddComponent<MoreGameViewVideoDownloadButton>();
            mDownloadButton.Init(download, material.buttonTextDownloading, material.buttonTextCompleted, OnInstallApk);
        }

        if (OrbUtils.FindComponent<Text>(node, "desc") is { } desc)
            desc.Value = material.buttonTextInitial ?? "";
        if (OrbUtils.FindComponent<Image>(node, "value") is { } value)
            value.FillAmount = 1f;
    }

    // A missing optional picture leaves its place clear rather than a white square.
    private static void ShowPicture(RawImage picture, Texture? texture)
    {
        picture.Texture = texture;
        picture.Color = texture is null ? new Color(1f, 1f, 1f, 0f) : Color.White;
    }

    private static void SetTextIn(GameObject parent, string name, string? text)
    {
        if (OrbUtils.FindComponent<Text>(parent, name) is { } label)
            label.Value = text ?? "";
    }
}
