/*
 * Drives the archive's cloud check, upload, download and delete against an SDK whose answers are
 * scripted by method name, and checks the calls, callbacks and files that come of it. SignedIn
 * boots a game, gives it the user p1, saves so that a local copy exists, and then starts recording
 * SDK calls in the list the tests read. A test scripts the answers it wants, starts an operation,
 * and runs frames so that the answers can arrive before it asserts. The last test stands apart: it
 * encrypts form fields and uses no SDK answer.
 */
using Spider.Foundation.Security;
using Spider.Platform;

namespace Spider.Tests.Saves;

/// <summary>The archive's cloud copy against scripted SDK answers: check, upload, download, finish and delete.</summary>
public class CloudCopyTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<(string Method, IReadOnlyList<string> Args)> calls = new();

    [Fact]
    public void No_cloud_copy_uploads_the_main_file_with_the_games_played()
    {
        using var game = SignedIn();
        // The empty metadata answer is read as no cloud copy, which leads to an upload instead of
        // a comparison.
        Script(game, "getCloudFileMetadata", "");
        Script(game, "uploadCloudFile", "{\"Status\":true}");
        bool? uploaded = null;

        game.Client.Archive.CheckCloud(true, ok => uploaded = ok);
        // Busy must be set as soon as CheckCloud returns, before any frame has run, and cleared
        // once the upload has been answered.
        Assert.True(game.Client.Archive.CloudBusy);
        game.Frames(4);

        Assert.True(uploaded);
        Assert.False(game.Client.Archive.CloudBusy);
        var upload = Assert.Single(calls, c => c.Method == "uploadCloudFile");
        // The arguments are the cloud name under the user's id, the local path and the metadata.
        // This path is the top-level file, while the next test expects the one in the p1 folder.
        Assert.Equal(("p1/AllModInfo", Path.Combine(game.DataDir, "AllModInfo"), "{\"Level\":1}"), (upload.Args[0], upload.Args[1], upload.Args[2]));
    }

    [Fact]
    public void A_local_copy_that_played_as_much_goes_up_from_the_users_folder()
    {
        using var game = SignedIn();
        // Level 1 equals what a freshly booted game sends in the test above, so this is a tie: the
        // local copy wins and no download address is asked for.
        Script(game, "getCloudFileMetadata", "{\"Level\":1}");

        game.Client.Archive.CheckCloud(false);
        game.Frames(4);

        var upload = Assert.Single(calls, c => c.Method == "uploadCloudFile");
        Assert.Equal(Path.Combine(game.DataDir, "p1", "AllModInfo"), upload.Args[1]);
        Assert.DoesNotContain(calls, c => c.Method == "getCloudFileUrl");
    }

    [Fact]
    public void A_cloud_copy_that_played_more_comes_down_and_every_module_reads_it()
    {
        using var game = SignedIn();
        Script(game, "getCloudFileMetadata", "{\"Level\":99}");
        Script(game, "getCloudFileUrl", "{\"Url\":\"https://saves.example/p1\"}");
        // The cloud body is the local save with only WinCount changed, so 42 in the state
        // afterwards shows that the download was loaded.
        var cloud = SaveDisk.WithWins(SaveDisk.OnDisk(game), 42);
        Uri? fetched = null;
        game.Client.Archive.Fetch = uri =>
        {
            fetched = uri;
            return Task.FromResult(cloud.ToString());
        };

        // After three frames the download is only pending. The game has to become ready again
        // before the state can be compared.
        game.Client.Archive.CheckCloud(false);
        game.Frames(3);
        Assert.True(game.Client.Archive.DownloadPending);
        game.RunUntilReady();
        game.Frames(5);

        Assert.Equal("https://saves.example/p1", fetched?.ToString());
        Assert.Equal(42, game.State.WinCount);
        Assert.False(game.Client.Archive.CloudBusy || game.Client.Archive.DownloadPending);
        Assert.Equal("p1", game.Client.Login.GetUserID());
    }

    /// <summary>
    /// The rows break the download at different points: an empty address, no address, a body that
    /// is not JSON, and a file address that must not reach Fetch at all.
    /// </summary>
    [Theory]
    [InlineData("{\"Url\":\"\"}", "{}")]
    [InlineData("{}", "{}")]
    [InlineData("{\"Url\":\"https://saves.example/p1\"}", "<html>busy</html>")]
    [InlineData("{\"Url\":\"file:///etc/passwd\"}", "{}")]
    public void A_download_without_a_document_forgets_the_user_and_keeps_the_local_save(string urlAnswer, string body)
    {
        using var game = SignedIn();
        var before = SaveDisk.OnDisk(game)["ModGame"]["WinCount"].OptInt(-1);
        Script(game, "getCloudFileMetadata", "{\"Level\":99}");
        Script(game, "getCloudFileUrl", urlAnswer);
        bool fetchedFile = false;
        game.Client.Archive.Fetch = uri =>
        {
            // Only a file address sets the flag, so the fetch over https in the third row is
            // allowed.
            fetchedFile |= uri.IsFile;
            return Task.FromResult(body);
        };

        game.Client.Archive.CheckCloud(false);
        game.Frames(3);
        game.RunUntilReady();
        game.Frames(3);

        Assert.False(fetchedFile);
        Assert.Equal("", game.Client.Login.GetUserID());
        Assert.False(game.Client.Archive.CloudBusy || game.Client.Archive.DownloadPending);
        Assert.Equal(before, game.State.WinCount);
    }

    [Fact]
    public void An_upload_without_a_user_fails_without_asking()
    {
        using var game = TestGame.Boot();
        Listen(game);
        bool? uploaded = null;

        game.Client.Archive.UploadCloud(game.Client.Archive.GetArchivePath(), ok => uploaded = ok);

        // No frame has run since the call, so the refusal must reach the callback before
        // UploadCloud returns.
        Assert.False(uploaded);
        Assert.DoesNotContain(calls, c => c.Method == "uploadCloudFile");
    }

    [Fact]
    public void A_deleted_cloud_copy_deletes_every_local_copy_and_quits()
    {
        using var game = SignedIn();
        // With the id emptied, the save goes to the top of the data folder. The id is then put
        // back so that the delete is made for p1.
        game.Client.Login.SetUserID("");
        game.Client.SaveAllInfo(); // a top-level copy beside the user's
        game.Client.Login.SetUserID("p1");
        Script(game, "deleteCloudFile", "{\"Status\":true}");
        bool? deleted = null;

        game.Client.Archive.DeleteCloud(ok => deleted = ok);
        game.Frames(3);

        Assert.True(deleted);
        Assert.True(game.Client.Archive.Deleted);
        Assert.False(Directory.Exists(Path.Combine(game.DataDir, "p1")));
        Assert.False(File.Exists(Path.Combine(game.DataDir, "AllModInfo")));
        // Either state passes, because after three frames the quit may be requested or already
        // carried out.
        Assert.True(game.Host.World.Application.QuitRequested || game.Host.HasQuit);
    }

    [Fact]
    public void A_refused_delete_keeps_every_copy()
    {
        using var game = SignedIn();
        bool? deleted = null;

        // No answer is scripted for deleteCloudFile, and that must count as a refusal: the
        // callback gets false and the files stay.
        game.Client.Archive.DeleteCloud(ok => deleted = ok);
        game.Frames(3);

        Assert.False(deleted);
        Assert.False(game.Client.Archive.Deleted);
        Assert.True(File.Exists(Path.Combine(game.DataDir, "p1", "AllModInfo")));
    }

    [Fact]
    public void Form_fields_go_encrypted_and_a_name_too_when_asked()
    {
        using var game = TestGame.Boot();
        using var form = new MultipartFormDataContent();

        form.AddFieldAES("score", "1200");
        form.AddFieldAESAll("user", "p1");

        // The content disposition header may hold the name in quotes, which must go before it is
        // compared or decrypted.
        var parts = form.Select(p => (Name: p.Headers.ContentDisposition!.Name!.Trim('"'), Value: p.ReadAsStringAsync().Result)).ToList();
        Assert.Equal(("score", "1200"), (parts[0].Name, AESUtil.DefaultDecrypt(parts[0].Value)));
        Assert.Equal(("user", "p1"), (AESUtil.DefaultDecrypt(parts[1].Name), AESUtil.DefaultDecrypt(parts[1].Value)));
    }

    private TestGame SignedIn()
    {
        var game = TestGame.Boot();
        game.Client.Login.SetUserID("p1");
        game.Client.SaveAllInfo();
        // Listening starts last, so calls made while booting and saving are not in the list.
        Listen(game);
        return game;
    }

    private void Listen(TestGame game) => game.Host.World.Sdk().Called += (method, args) => calls.Add((method, args));

    private static void Script(TestGame game, string method, string answer) => game.Host.World.Sdk().ScriptedAnswers[method] = answer;
}
