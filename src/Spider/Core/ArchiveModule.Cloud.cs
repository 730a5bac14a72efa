using System.Collections;
using Spider.Foundation.Json;
using Spider.UI.Components;

namespace Spider.Core;

/// <summary>
/// The cloud copy of the save: check which copy is newer, upload the local one or download the
/// cloud's and read it, and delete both. Nothing in the game starts it; it answers through the
/// native SDK's cloud calls.
/// </summary>
public sealed partial class ArchiveModule
{
    /// <summary>The largest cloud document read; a longer answer is no save of this game.</summary>
    public const int MaxDownloadBytes = 8 << 20;

    private static readonly HttpClient Web = new() { Timeout = TimeSpan.FromSeconds(30), MaxResponseContentBufferSize = MaxDownloadBytes };

    /// <summary>A cloud check is in progress.</summary>
    public bool CloudBusy { get; private set; }

    /// <summary>Fetches the text at an address; tests give their own.</summary>
    public Func<Uri, Task<string>> Fetch { get; set; } = uri => Web.GetStringAsync(uri);

    /// <summary>
    /// Asks the cloud about its copy. None there: the local file goes up. The local copy has
    /// played as many games or more: it goes up. Otherwise the cloud's copy comes down and every
    /// module reads it.
    /// </summary>
    public void CheckCloud(bool showWait, Action<bool>? uploaded = null)
    {
        if (Client is not { } client)
        {
            return;
        }

        CloudBusy = true;
        ShowWait(showWait);
        client.KAV.GetCloudFileMetadata(GetArchiveName(), answer =>
        {
            HideWait(showWait);
            if (answer is null)
            {
                CloudBusy = false;
                DownloadPending = false;
                UploadCloud(Data.PathOf(ArchiveName), uploaded);
            }
            else if (Data.Exists(GetArchiveName()) && LocalCount() >= answer["Level"].OptInt(0))
            {
                CloudBusy = false;
                DownloadPending = false;
                UploadCloud(GetArchivePath(), uploaded);
            }
            else
            {
                DownloadCloud(showWait);
            }
        });
    }

    /// <summary>Sends a save file to the cloud under the user's name; false without a user.</summary>
    public void UploadCloud(string path, Action<bool>? done)
    {
        if (Client is not { } client || !client.Login.HasUserID())
        {
            done?.Invoke(false);
            return;
        }

        client.KAV.UploadCloudFile(GetArchiveName(), path, new JObject { ["Level"] = LocalCount() }, answer =>
            done?.Invoke(answer?["Status"].OptBool(false) ?? false));
        client.SaveAllInfo();
    }

    /// <summary>Fetches the cloud's copy; ordinary saves wait until it is read.</summary>
    public void DownloadCloud(bool showWait)
    {
        if (Client is not { } client || !client.Login.HasUserID())
        {
            CloudBusy = false;
            return;
        }

        DownloadPending = true;
        ShowWait(showWait);
        client.KAV.GetCloudFileUrl(GetArchiveName(), answer =>
        {
            HideWait(showWait);
            string url = answer?["Url"].OptString() ?? "";
            if (url.Length == 0)
            {
                client.Login.SetUserID("");
                FinishCloud();
                return;
            }

            client.StartRoutine(DownloadRoutine(client, url));
        });
    }

    /// <summary>The copy is settled: saving goes on and every module reads the document again.</summary>
    public void FinishCloud()
    {
        CloudBusy = false;
        DownloadPending = false;
        Client?.ReloadInfo(null);
    }

    /// <summary>Deletes the cloud's copy, then, when that worked, every local copy, and quits.</summary>
    public void DeleteCloud(Action<bool>? done = null)
    {
        if (Client is not { } client)
        {
            done?.Invoke(false);
            return;
        }

        client.KAV.DeleteCloudFile(GetArchiveName(), answer =>
        {
            bool ok = answer?["Status"].OptBool(false) ?? false;
            Component_WaitTip.Show(GameUtil.Localize(ok ? "Delete Successful" : "Delete Failed"));
            Component_WaitTip.Hide(2f);
            if (ok)
            {
                var folder = UserFolder();
                DeleteArchives();
                if (folder.Length > 0 && Directory.Exists(Data.PathOf(folder)))
                {
                    Directory.Delete(Data.PathOf(folder), recursive: true);
                }

                client.World.Application.Quit();
            }

            done?.Invoke(ok);
        });
    }

    /// <summary>Games played over every statistics slot; 1 when none was played.</summary>
    private int LocalCount() => Client?.Game.GetTotalGamesPlayed() is > 0 and var n ? n : 1;

    private static void ShowWait(bool show)
    {
        if (show)
        {
            Component_WaitTip.Show(GameUtil.Localize("Loading") + "...");
        }
    }

    private static void HideWait(bool shown)
    {
        if (shown)
        {
            Component_WaitTip.Hide();
        }
    }

    private IEnumerator DownloadRoutine(Client client, string url)
    {
        Task<string>? fetch = null;
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
        {
            fetch = Fetch(uri);
        }
        else
        {
            Client.LogError("[ArchiveModule] The cloud's address is not a web address; nothing is downloaded");
        }

        while (fetch is { IsCompleted: false })
        {
            yield return null;
        }

        if (fetch is { IsCompletedSuccessfully: true } && fetch.Result.Length <= MaxDownloadBytes && StoreDownloadedDocument(fetch.Result))
        {
            yield return null;
        }
        else
        {
            if (fetch is { IsFaulted: true })
            {
                Client.LogError($"[ArchiveModule] The cloud's copy could not be downloaded: {fetch.Exception?.GetBaseException().Message}");
            }

            client.Login.SetUserID("");
        }

        FinishCloud();
    }
}
