using HundredDays.Engine.Scene;
using HundredDays.Engine.Storage;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;
using Microsoft.Extensions.Logging;

namespace HundredDays.Game.Saves;

/// <summary>
/// What the settings' save buttons do, and the save's notices. Export writes a copy of the save into
/// the exports folder; import offers the newest file there, checked whole, and on confirmation keeps
/// the save in use among the backups, replaces it and starts the game scene afresh on the imported
/// progress. A rolling backup that cannot be written is said once; play goes on.
/// </summary>
public sealed class SaveActions : Component
{
    /// <summary>Under the save buttons: where the last export went, or why an import was refused.</summary>
    public Text? note;

    public GameObject? confirmPopup;
    public Text? confirmText;
    public UIManager? uiManager;

    /// <summary>Runs the check of a file to import off the main thread; the thread pool unless a test says otherwise.</summary>
    internal Func<Func<Dictionary<string, PreferenceValue>>, Task<Dictionary<string, PreferenceValue>>> runInBackground = Task.Run;

    private Dictionary<string, PreferenceValue>? offered;
    private string? offeredPath;
    private bool busy;
    private bool backupProblemShown;

    private SaveTransfer? Transfer => Host.Services.Get<SaveTransfer>();

    private static SqlitePreferences? Store => GameData.Preferences as SqlitePreferences;

    /// <summary>Whether an export or an import is under way; the buttons wait for it.</summary>
    public bool IsBusy => busy;

    public void Export() => _ = ExportAsync();

    public void OfferImport() => _ = OfferImportAsync();

    public void ConfirmImport() => _ = ImportAsync();

    public void CancelImport()
    {
        offered = null;
        offeredPath = null;
        confirmPopup?.SetActive(false);
    }

    protected override void Awake() => uiManager ??= FindFirstObjectOfType<UIManager>();

    protected override void Start()
    {
        if (Transfer is { PendingNotice: { } notice } transfer)
        {
            transfer.PendingNotice = null;
            uiManager?.ShowMessage(notice);
        }
    }

    protected override void Update()
    {
        if (!backupProblemShown && Store?.BackupProblem is not null)
        {
            // Once a run: the log has the reason, and the game goes on saving as before.
            backupProblemShown = true;
            uiManager?.ShowMessage(GameTexts.Ui("saves.backupFailed"));
        }
    }

    private async Task ExportAsync()
    {
        if (busy || Store is not { } store || Transfer is not { } transfer)
        {
            Say(GameTexts.Ui("saves.unavailable"));
            return;
        }

        busy = true;
        var path = transfer.NextExportPath();
        try
        {
            await SaveTransfer.Export(store, path);
            Say(GameTexts.Format("saves.exported", SaveTransfer.Shown(path)));
            uiManager?.ShowMessage(GameTexts.Ui("saves.exportedShort"));
        }
        catch (IOException e)
        {
            Say(GameTexts.Format("saves.exportFailed", e.Message));
        }
        finally
        {
            busy = false;
        }
    }

    private async Task OfferImportAsync()
    {
        if (busy || Store is null || Transfer is not { } transfer)
        {
            Say(GameTexts.Ui("saves.unavailable"));
            return;
        }

        if (transfer.NewestImport() is not { } path)
        {
            Say(GameTexts.Format("saves.nothingToImport", SaveTransfer.Shown(transfer.ExportsFolder)));
            return;
        }

        busy = true;
        try
        {
            // Read and checked off the main thread; the answer comes back between frames.
            var values = await runInBackground(() => SaveTransfer.Check(path));
            offered = values;
            offeredPath = path;
            if (confirmText is not null)
            {
                confirmText.text = GameTexts.Format("saves.confirmText", Path.GetFileName(path), DayOf(values), Money(values));
            }

            confirmPopup?.SetActive(true);
        }
        catch (StoreCopyException e)
        {
            Say(GameTexts.Format("saves.importRefused", Path.GetFileName(path), e.Message));
        }
        finally
        {
            busy = false;
        }
    }

    private async Task ImportAsync()
    {
        if (busy || offered is not { } values || offeredPath is not { } path || Store is not { } store || Transfer is not { } transfer)
        {
            return;
        }

        busy = true;
        confirmPopup?.SetActive(false);
        try
        {
            var kept = await transfer.Import(store, values);
            Host.Log.LogInformation("{Line}", $"saves: imported {path}; the save it replaced is kept as {kept}");
            transfer.PendingNotice = GameTexts.Ui("saves.imported");

            // Every screen, timer and cache starts again from the imported progress, as at a start.
            Host.Scenes.Rebuild(GameScene.Name);
        }
        catch (IOException e)
        {
            Say(GameTexts.Format("saves.importFailed", e.Message));
        }
        finally
        {
            busy = false;
            offered = null;
            offeredPath = null;
        }
    }

    private void Say(string text)
    {
        if (note is not null)
        {
            note.text = text;
        }
    }

    private static string Money(IReadOnlyDictionary<string, PreferenceValue> values) =>
        GameData.FormatMoney(values.TryGetValue(GameData.Keys.money, out var m) ? m.Float : 500f);

    /// <summary>The day the save's experience has reached: level L takes base (L - 1) + step (L - 1)(L - 2) / 2.</summary>
    private static int DayOf(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        double e = values.TryGetValue(GameData.Keys.experience, out var x) ? x.Float : 0f;
        var levels = 0;
        while (levels < 100_000 && (GameData.levelExpBase * (levels + 1.0)) + (GameData.levelExpStep * (levels + 1.0) * levels / 2.0) <= e)
        {
            levels++;
        }

        return levels + 1;
    }
}
