using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Promotion;

/// <summary>A download control of the video view: the first tap starts the package download, the fill follows it, and a tap on a finished package asks for the install.</summary>
public sealed class MoreGameViewVideoDownloadButton : Behaviour
{
    public Image? mValue;
    public Text? mDesc;
    public Action<MoreGameUrlResObject>? mInstallCallback;
    public MoreGameUrlResObject? mUrlApk;
    public string mDownloadingStr = "";
    public string mCompletedStr = "";

    public void Init(MoreGameUrlResObject download, string? downloadingText, string? completedText, Action<MoreGameUrlResObject> installCallback)
    {
        mInstallCallback = installCallback;
        mValue = OrbUtils.FindObjectByName(GameObject, "value")?.GetComponent<Image>();
        mDesc = OrbUtils.FindObjectByName(GameObject, "desc")?.GetComponent<Text>();
        var button = GameObject.GetComponent<CustomButton>() ?? GameObject.AddComponent<CustomButton>();
        button.onClick += OnClick;
        if (mValue is not null)
            mValue.RaycastTarget = true;
        mUrlApk = download;
        download.onStart += OnStartDownload;
        download.onCompleted += OnDownloadCompleted;
        mDownloadingStr = downloadingText ?? "";
        mCompletedStr = completedText ?? "";
    }

    protected override void Update()
    {
        if (mUrlApk is { state: MoreGameUrlResObject.State.downloading } download && mValue is not null)
            mValue.FillAmount = download.progress;
    }

    public void OnStartDownload(MoreGameUrlResObject _)
    {
        if (mValue is not null)
            mValue.FillAmount = 0f;
        if (mDesc is not null)
            mDesc.Value = mDownloadingStr;
    }

    public void OnDownloadCompleted(MoreGameUrlResObject _)
    {
        if (mValue is not null)
            mValue.FillAmount = 1f;
        if (mDesc is not null)
            mDesc.Value = mCompletedStr;
    }

    /// <summary>Starts the download the first time; once the package is there, each tap asks for the install.</summary>
    public void OnClick()
    {
        if (mUrlApk is not { } download)
            return;
        var wasWaiting = download.state == MoreGameUrlResObject.State.waitting;
        download.Launch();
        if (download.state == MoreGameUrlResObject.State.completed && !wasWaiting)
            mInstallCallback?.Invoke(download);
    }
}
