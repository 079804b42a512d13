/*
 * Drives the desktop login from the name dialog to the stored profile and back. LoginAsync opens
 * the dialog, the test types and clicks on the shared host, and only then awaits the login task.
 * xUnit builds a new instance of the class for each case, so each has its own temporary folder and
 * host, and Dispose deletes the folder afterwards. A later start is a second SDK made by Started
 * over the same path, which shares only the host and the profile file with the first.
 */
using HundredDays.Engine.Input;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Ui;
using HundredDays.Game.Services;

namespace HundredDays.Game.Tests.Services;

/// <summary>The desktop login on the headless host, over a profile file in a folder of its own.</summary>
public sealed class DesktopLoginSdkTests : IDisposable
{
    private const string ClientToken = "client-token-for-tests-77d0";

    private readonly string folder = Directory.CreateTempSubdirectory("hd-login-").FullName;
    private readonly TestHost host = new();

    /// <summary>
    /// The value is discarded: the property is read for its effect, before any dialog needs a
    /// scene.
    /// </summary>
    public DesktopLoginSdkTests() => _ = host.Scene;

    private string ProfilePath => Path.Combine(folder, LocalProfileStore.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task A_typed_name_signs_in_and_a_later_start_finds_the_same_account_with_no_secret_in_the_file()
    {
        var sdk = Started();
        Assert.Null(await sdk.GetCurrentAccountAsync());

        // The task is kept and not awaited yet, because it completes only through the input that
        // follows.
        var login = sdk.LoginAsync(["profile.basic"]);
        Assert.True(sdk.Dialog!.IsOpen);
        host.Type("  Robin ");
        host.Press(Key.Enter);
        var account = await login;

        Assert.Equal("Robin", account.Name);
        // The id is 32 lowercase hex digits without dashes, and the spaces typed around the name
        // are gone from the account.
        Assert.Matches("^[0-9a-f]{32}$", account.UnionId);
        var text = await File.ReadAllTextAsync(ProfilePath);
        Assert.DoesNotContain(account.AccessToken, text, StringComparison.Ordinal);
        Assert.DoesNotContain(ClientToken, text, StringComparison.Ordinal);
        // GetUnixFileMode throws on Windows. Elsewhere the mode must be exactly owner read and
        // write, 0600, so any group or other bit fails.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(ProfilePath));
        }

        var later = await Started().GetCurrentAccountAsync();
        Assert.NotNull(later);
        Assert.Equal(account.UnionId, later.UnionId);
        Assert.Equal(account.OpenId, later.OpenId);
        Assert.Equal("Robin", later.Name);
        // Both ids survive a restart, but the access token does not: the file never held it, so
        // the later start has a different one.
        Assert.NotEqual(account.AccessToken, later.AccessToken);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("button")]
    public async Task Escaping_the_dialog_or_its_cancel_button_is_a_cancelled_login_and_writes_nothing(string how)
    {
        var sdk = Started();
        var login = sdk.LoginAsync(["profile.basic"]);
        host.Type("Rob");
        if (how == "escape")
        {
            host.Press(Key.Escape);
        }
        else
        {
            host.Click(host.Find(NameDialog.CancelName));
        }

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => login);
        // The dialog is looked up after one more step, which leaves room for its removal to be
        // deferred.
        host.Step();
        Assert.Null(host.Host.Scenes.Find(NameDialog.ObjectName));
        Assert.False(File.Exists(ProfilePath));
    }

    [Fact]
    public async Task Signing_in_waits_for_a_name_that_is_more_than_spaces()
    {
        var sdk = Started();
        var login = sdk.LoginAsync(["profile.basic"]);
        var confirm = host.Find(NameDialog.ConfirmName).GetComponent<Button>()!;
        host.Type("   ");
        host.Press(Key.Enter);
        host.Click(confirm.gameObject);

        Assert.False(login.IsCompleted);
        Assert.False(confirm.interactable);
        // The field now holds three spaces and "R"; the button becomes clickable and the account
        // name is the trimmed "R".
        host.Type("R");
        Assert.True(confirm.interactable);
        host.Click(confirm.gameObject);
        Assert.Equal("R", (await login).Name);
    }

    [Theory]
    [InlineData("another client")]
    [InlineData("edited name")]
    public async Task A_profile_of_another_client_or_edited_by_hand_is_no_account(string change)
    {
        var made = LocalProfile.Create("desktop", ClientToken, "Robin", ["profile.basic"]);
        // Both variants are well-formed profiles. The second changes the name alone and keeps
        // whatever Create derived from "Robin", so the two no longer agree. The answer is null,
        // not an exception.
        var stored = change == "another client"
            ? LocalProfile.Create("another-game", ClientToken, "Robin", ["profile.basic"])
            : made with { Name = "Mallory" };
        await new LocalProfileStore(ProfilePath).SaveAsync(stored);

        Assert.Null(await Started().GetCurrentAccountAsync());
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{ \"name\": \"Robin\" }")]
    public async Task A_profile_file_that_is_no_profile_fails_the_check(string text)
    {
        // The first text is not JSON at all, the second is valid JSON with only a name. Both
        // throw, unlike a missing file, which gives null.
        await File.WriteAllTextAsync(ProfilePath, text);

        await Assert.ThrowsAsync<InvalidDataException>(() => Started().GetCurrentAccountAsync());
    }

    [Fact]
    public async Task A_service_that_was_not_started_or_asked_for_no_scope_fails()
    {
        var idle = new DesktopLoginSdk(host.Host, new LocalProfileStore(ProfilePath));
        await Assert.ThrowsAsync<InvalidOperationException>(() => idle.GetCurrentAccountAsync());
        await Assert.ThrowsAsync<ArgumentException>(() => Started().LoginAsync([]));
    }

    private DesktopLoginSdk Started()
    {
        var sdk = new DesktopLoginSdk(host.Host, new LocalProfileStore(ProfilePath));
        sdk.Init(new LoginClientOptions { ClientId = "desktop", ClientToken = ClientToken, Region = "GB", PreferredLanguage = "en-GB" });
        return sdk;
    }
}
