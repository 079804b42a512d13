using System.Collections;
using System.Numerics;
using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Timing;
using HundredDays.Engine.Tweening;
using HundredDays.Engine.Ui;
using HundredDays.Game.Art;
using HundredDays.Game.Core;
using HundredDays.Game.Core.Outlets;
using HundredDays.Game.Services;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Ai;

/// <summary>
/// The AI mode's screen: the picture the current printer is printing under a grid of white cells,
/// one cell fading away per print while the head steps along the row and the paper rises row by
/// row. A finished picture waits in the reward panel; every print drops a coin in the piggy bank.
/// It also shows the auto-print countdown, announces a new printer, fills the gallery and shows
/// the tap hint after five quiet seconds. Prints arrive through <see cref="OnPrintTap"/>, also while
/// another mode is on screen, so the panel keeps its picture in step when it is hidden.
/// Its large pictures (1.5 MB each) are held only while the screen is up or about to be: they are
/// painted on workers once the mode button is pressed or the screen shows, each shown once painted
/// (the sheet stays covered until then), and let go when the player moves to another screen.
/// </summary>
public sealed class AIPanel : Component, IAIPanel
{
    public List<Contents> pics = [];
    public Sprite[] printers = [];
    public GameObject? printerPanel;
    public Image? pic;
    public Image? rewardPic;
    public RectTransform? printer;
    public GameObject? CilckTip;
    public GameObject? picReward;
    public Text? rewardText;
    public RectTransform? picParent;
    public Button? autoBtn;
    public GameObject? autoTimer;
    public Text? autoTimerText;
    public GameObject? newPrinter;
    public Image? newPrinterPic;
    public Text? newPrinterText;
    public Text? pigText;
    public GameObject? pigFullIcon;
    public GameObject? pigGetMoneyPanel;
    public GameObject? autoPrintPanel;
    public GameObject? showPicPanel;
    public Image? showPicPanelImage;

    public int shownPrinter;
    public int shownPicture = -1;
    public List<Image> coverCells = [];
    public int revealedCells;
    public UIManager? uiManager;

    /// <summary>The gallery's small copies of <see cref="pics"/>, entry for entry.</summary>
    public List<Contents> thumbnails = [];

    /// <summary>The head's picture inside <see cref="printer"/>, moved so its nozzle sits over the cell being printed.</summary>
    public RectTransform? printerHead;
    public Text? printerNameText;
    public Text? pictureCountText;

    /// <summary>Shown instead of the picture when the current printer has nothing left to print.</summary>
    public GameObject? allDoneNote;

    /// <summary>The soft shadow under the sheet, which follows the picture.</summary>
    public RectTransform? paperShadow;

    /// <summary>Shown in the gallery while it has no picture.</summary>
    public GameObject? galleryEmptyNote;

    /// <summary>
    /// Paint the large pictures on a worker before they are shown, and show each only once painted;
    /// the gallery's thumbnails too. Off, a picture is painted when first drawn, as a headless host
    /// that never looks at pixels wants.
    /// </summary>
    public bool drawAhead;

    /// <summary>Runs a painting job off the frame; a test runs it inline or holds it back.</summary>
    public Action<Action> painter = job => Task.Run(job);

    /// <summary>The art the large pictures come from: it keeps the latest few, the same pixels the panel holds.</summary>
    public GameArt? art;

    public const float PictureWidth = 500f;
    public const float PictureHeight = 750f;

    /// <summary>Where the picture stands before its first row is done; it rises one cell height per row.</summary>
    public const float PictureStartY = -165f;

    /// <summary>Where the head stands over the first cell of a row.</summary>
    public const float HeadStartX = -250f;
    public const float HeadY = 110f;

    /// <summary>Fade of a cell outside an auto-print run.</summary>
    public const float NormalFadeSeconds = 0.2f;

    public const float TipSeconds = 5f;

    /// <summary>Where the head's nozzle hangs above its transform: just over the top edge of the row being printed.</summary>
    public const float NozzleLift = 138f;

    public static readonly Vector2 ShadowOffset = new(10f, -14f);

    private readonly object paintGate = new();

    /// <summary>Large pictures a worker is painting now; they are let go by the worker when unwanted by then.</summary>
    private readonly HashSet<Sprite> painting = [];

    /// <summary>Whether the screen is up or about to be, so its large pictures may be painted and kept.</summary>
    private bool wantPictures;

    private Coroutine? tipRun;

    /// <summary>The picture that <paramref name="printerId"/> prints now, if it has one left in its list.</summary>
    public bool HasPicture(int printerId)
    {
        if (printerId < 0 || printerId >= pics.Count || printerId >= PrinterTable.Count)
        {
            return false;
        }

        var done = GameData.PicturesDone(printerId);
        return done >= 0 && done < pics[printerId].contents.Count;
    }

    /// <summary>Builds the cover grid of the current picture when it changed, and redraws the rest.</summary>
    public void RefreshPrinter()
    {
        var p = GameData.printerIndex;
        if (!HasPicture(p))
        {
            // Every printer done, or a printer whose list is used up: nothing to print on. The next
            // picture to come back is built afresh.
            pic?.gameObject.SetActive(false);
            paperShadow?.gameObject.SetActive(false);
            printer?.gameObject.SetActive(false);
            picReward?.SetActive(false);
            shownPicture = -1;
        }
        else
        {
            pic?.gameObject.SetActive(true);
            paperShadow?.gameObject.SetActive(true);
            printer?.gameObject.SetActive(true);
            if (p != shownPrinter || shownPicture != GameData.PicturesDone(shownPrinter))
            {
                Rebuild(p);
            }

            UpdatePrintPosition();
        }

        allDoneNote?.SetActive(!HasPicture(p));
        RefreshLabels();
        RefreshPiggyBank();
        RefreshAutoPrint();
    }

    /// <summary>One print: fades the next cell and moves the head on, or opens the reward panel when all are gone.</summary>
    public void OnPrintTap()
    {
        var p = GameData.printerIndex;
        if (!HasPicture(p) || picReward is { activeSelf: true })
        {
            return;
        }

        // A start-over changes the printer without telling anyone; catch up before printing on it.
        if (p != shownPrinter || shownPicture != GameData.PicturesDone(p))
        {
            RefreshPrinter();
        }

        var n = PrinterTable.gridSide[p];
        var fade = GameData.autoPrintsLeft > 0 ? PrinterTable.autoPrintInterval[p] : NormalFadeSeconds;
        if (revealedCells >= n * n || revealedCells >= coverCells.Count)
        {
            ShowPictureReward();
            return;
        }

        if (GameManager.gameStatus == GameStatus.AI)
        {
            Sound.PlayEffect(GameTexts.Sound("print"));
            RestartTip();
        }

        coverCells[revealedCells].DOColor(ColorF.Clear, fade);
        revealedCells++;
        UpdatePrintPosition();
        GameData.RevealCell(shownPrinter);
        GameData.AddPiggyBank();
        RefreshPiggyBank();
    }

    /// <summary>Places the picture one cell height higher per finished row, and the head over the next cell.</summary>
    public void UpdatePrintPosition()
    {
        var p = GameData.printerIndex;
        if (p < 0 || p >= PrinterTable.Count)
        {
            return;
        }

        var n = PrinterTable.gridSide[p];
        var k = revealedCells;
        if (pic is not null)
        {
            pic.transform.localPosition = new Vector3(0f, (PictureHeight / n * (k / n)) + PictureStartY, 0f);
            if (paperShadow is not null)
            {
                paperShadow.localPosition = pic.transform.localPosition + new Vector3(ShadowOffset, 0f);
            }
        }

        if (printer is not null)
        {
            printer.localPosition = new Vector3((PictureWidth / n * (k % n)) + HeadStartX, HeadY, 0f);
        }
    }

    public void ShowPictureReward()
    {
        if (!HasPicture(GameData.printerIndex))
        {
            return;
        }

        picReward?.SetActive(true);
        SetText(rewardText, GameTexts.Format("ai.rewardFormat", PrinterTable.pictureMoney[GameData.printerIndex]));
    }

    /// <summary>Whether the picture on show is the last of its printer's list.</summary>
    public bool IsLastPicture()
    {
        var p = GameData.printerIndex;
        return p >= 0 && p < pics.Count && GameData.PicturesDone(p) >= pics[p].contents.Count - 1;
    }

    /// <summary>Collects the finished picture for its printer's price and moves on to the next one.</summary>
    public void GetNormalReward()
    {
        if (!HasPicture(GameData.printerIndex))
        {
            return;
        }

        picReward?.SetActive(false);
        ShowReward(PrinterTable.pictureMoney[GameData.printerIndex]);
        GameData.FinishPicture(IsLastPicture());
    }

    /// <summary>Collects three or four times the price after a video; the factor is drawn before the video starts.</summary>
    public void GetVideoReward()
    {
        var m = Random.Range(0, 10000) < 5000 ? 3 : 4;
        RewardedVideoService.Instance?.ShowRewardedVideo(() => OnPictureVideoReward(m));
    }

    public void OnPictureVideoReward(int multiplier)
    {
        // The picture may have been collected the plain way while the video ran; it is paid once.
        if (picReward is { activeSelf: false } || !HasPicture(GameData.printerIndex))
        {
            return;
        }

        picReward?.SetActive(false);
        ShowReward(PrinterTable.pictureMoney[GameData.printerIndex] * multiplier);
        GameData.FinishPicture(IsLastPicture());
    }

    public void RefreshPiggyBank()
    {
        pigFullIcon?.SetActive(GameData.piggyBank >= GameData.piggyBankCap);
        SetText(pigText, string.Format(GameData.culture, StringTable.Shared["formats.amount"], GameData.piggyBank));
    }

    public void PigGetMoneyClick()
    {
        if (GameData.piggyBank >= GameData.piggyBankCap)
        {
            pigGetMoneyPanel?.SetActive(true);
            return;
        }

        uiManager?.ShowMessage(GameTexts.Format("ai.pigNotFull", GameData.piggyBankCap));
    }

    public void NormalPigMoneyClick()
    {
        ShowReward(GameData.piggyBankCap);
        GameData.EmptyPiggyBank();
    }

    public void VideoPigMoneyClick() => RewardedVideoService.Instance?.ShowRewardedVideo(OnPiggyVideoReward);

    public void OnPiggyVideoReward()
    {
        ShowReward(GameData.piggyBankCap * 5);
        GameData.EmptyPiggyBank();

        // The bank is empty now: the claim panel must not offer a second claim.
        pigGetMoneyPanel?.SetActive(false);
    }

    /// <summary>The countdown of a running auto-print run: one second of display per print left.</summary>
    public void RefreshAutoPrint()
    {
        if (GameManager.gameStatus != GameStatus.AI)
        {
            return;
        }

        var left = GameData.autoPrintsLeft;
        if (left <= 0)
        {
            SetInteractable(true);
            autoTimer?.SetActive(false);
            return;
        }

        SetInteractable(false);
        autoTimer?.SetActive(true);
        var number = GameTexts.Ui("ai.countdownNumber");
        var minutes = (left / 60 % 60).ToString(number, GameTexts.Invariant);
        var seconds = (left % 60).ToString(number, GameTexts.Invariant);
        SetText(autoTimerText, GameTexts.Format("ai.countdown", minutes, seconds));
    }

    public void AutoButtonClick()
    {
        if (GameData.autoPrintsLeft > 0)
        {
            return;
        }

        Sound.PlayEffect(GameTexts.Sound("click"));
        autoPrintPanel?.SetActive(true);
    }

    /// <summary>Announces the printer just gained; printer 0, owned from the start, is never announced.</summary>
    public void OnPrinterOwned()
    {
        var p = GameData.printerIndex;
        if (p <= 0)
        {
            return;
        }

        printerPanel?.SetActive(false);
        if (newPrinterPic is not null && p < printers.Length)
        {
            newPrinterPic.sprite = printers[p];
        }

        SetText(newPrinterText, PrinterTable.printerNames[p]);
        newPrinter?.SetActive(true);
    }

    /// <summary>Fills the gallery from scratch: every finished picture, printer by printer.</summary>
    public void AddPic()
    {
        if (picParent is null)
        {
            return;
        }

        foreach (var child in picParent.Children)
        {
            child.gameObject.Destroy();
        }

        var shown = 0;
        for (var p = 0; p < pics.Count; p++)
        {
            var list = p < thumbnails.Count ? thumbnails[p].contents : pics[p].contents;
            var done = Math.Min(GameData.PicturesDone(p), list.Count);
            for (var j = 0; j < done; j++)
            {
                var large = j < pics[p].contents.Count ? pics[p].contents[j] : list[j];
                var thumb = picParent.gameObject.AddChild("Thumbnail");
                thumb.transform.localScale = Vector3.One;
                var image = thumb.AddComponent<Image>();
                image.sprite = list[j];
                image.preserveAspect = true;
                thumb.AddComponent<Button>().onClick.AddListener(() => OnThumbnailClick(large));
                shown++;
            }
        }

        galleryEmptyNote?.SetActive(shown == 0);
    }

    /// <summary>Shows one finished picture large.</summary>
    public void OnThumbnailClick(Sprite picture)
    {
        Sound.PlayEffect(GameTexts.Sound("click"));
        if (showPicPanelImage is not null)
        {
            showPicPanelImage.sprite = picture;
        }

        var p = GameData.printerIndex;
        ForgetLargePictures(HasPicture(p) && shownPicture >= 0 ? NextPicture(p, shownPicture) : null);

        showPicPanel?.SetActive(true);
        ShowWhenPainted();
    }

    /// <summary>
    /// Starts painting what the screen shows first, the sheet and the picture after it, before the
    /// screen is up: the mode button calls this when pressed, a click being a press and a release.
    /// </summary>
    public void PaintAhead()
    {
        if (!drawAhead)
        {
            return;
        }

        lock (paintGate)
        {
            wantPictures = true;
        }

        var p = GameData.printerIndex;
        if (HasPicture(p))
        {
            var done = GameData.PicturesDone(p);
            Paint(pics[p].contents[done]);
            Paint(NextPicture(p, done));
        }
    }

    /// <summary>
    /// Lets go of every large picture, the panel's and the art's copies, while another screen is up; a
    /// picture a worker is still painting is let go by that worker when it is done.
    /// </summary>
    public void LetGoOfPictures()
    {
        lock (paintGate)
        {
            wantPictures = false;
            foreach (var contents in pics)
            {
                foreach (var large in contents.contents)
                {
                    if (!painting.Contains(large))
                    {
                        large.Forget();
                    }
                }
            }

            art?.ForgetPictures();
        }
    }

    /// <summary>Hides the tap hint, and shows it again after five seconds unless a print restarts this.</summary>
    public IEnumerator checkClickTip()
    {
        CilckTip?.SetActive(false);
        yield return new WaitForSeconds(TipSeconds);
        CilckTip?.SetActive(true);
    }

    protected override void Awake()
    {
        uiManager = FindFirstObjectOfType<UIManager>();
        shownPrinter = 0;
        shownPicture = -1;
        coverCells = [];
        revealedCells = 0;
        GameData.PrinterChanged.Add(RefreshPrinter);
        GameData.PrinterOwnedChanged.Add(OnPrinterOwned);
        GameData.AutoPrintTick.Add(RefreshAutoPrint);
        GameData.PiggyBankChanged.Add(RefreshPiggyBank);

        // A start-over moves the printer and empties the bank without their own events; it always
        // changes the level, so that is when to catch up.
        GameData.PlayerLevelChanged.Add(RefreshPrinter);
        for (var p = 0; p < thumbnails.Count; p++)
        {
            for (var j = 0; j < Math.Min(GameData.PicturesDone(p), thumbnails[p].contents.Count); j++)
            {
                DrawAhead(thumbnails[p].contents[j]);
            }
        }
    }

    protected override void OnEnable()
    {
        RestartTip();
        RefreshPrinter();
        ShowWhenPainted();
    }

    protected override void Update()
    {
        // Here rather than in OnEnable: the panel is built active and hidden again in the first frame,
        // before any Update, and must not paint for that.
        lock (paintGate)
        {
            wantPictures = true;
        }

        ShowWhenPainted();
    }

    protected override void OnDisable() => LetGoOfPictures();

    protected override void OnDestroy()
    {
        GameData.PrinterChanged.Remove(RefreshPrinter);
        GameData.PrinterOwnedChanged.Remove(OnPrinterOwned);
        GameData.AutoPrintTick.Remove(RefreshAutoPrint);
        GameData.PiggyBankChanged.Remove(RefreshPiggyBank);
        GameData.PlayerLevelChanged.Remove(RefreshPrinter);
    }

    /// <summary>Destroys the old cells and covers the picture of <paramref name="p"/> with new ones, as far as it was printed.</summary>
    private void Rebuild(int p)
    {
        if (pic is null)
        {
            return;
        }

        foreach (var child in pic.transform.Children)
        {
            child.gameObject.Destroy();
        }

        // The reward panel belongs to the picture that was on show.
        picReward?.SetActive(false);

        var n = PrinterTable.gridSide[p];
        shownPrinter = p;
        revealedCells = Math.Clamp(GameData.CellsRevealed(p), 0, n * n);
        shownPicture = GameData.PicturesDone(p);
        var sprite = pics[p].contents[shownPicture];
        pic.sprite = sprite;
        if (rewardPic is not null)
        {
            rewardPic.sprite = sprite;
        }

        coverCells.Clear();
        var cellSize = new Vector2(PictureWidth / n, PictureHeight / n);
        if (pic.GetComponent<GridLayoutGroup>() is { } grid)
        {
            grid.cellSize = cellSize;
            grid.constraintCount = n;
        }

        var cover = pic.GetComponent<CoverGrid>();
        cover?.Begin(n);
        var parent = pic.gameObject;
        for (var i = 0; i < n * n; i++)
        {
            var cell = parent.AddChild("Cell").AddComponent<CoverCell>();
            cell.raycastTarget = false;
            cell.transform.localScale = Vector3.One;
            cell.transform.sizeDelta = cellSize;
            cell.Join(cover, i, i >= revealedCells ? ColorF.White : ColorF.Clear);
            coverCells.Add(cell);
        }

        if (printerHead is not null)
        {
            printerHead.localPosition = new Vector3(cellSize.X / 2f, NozzleLift, 0f);
        }

        ForgetLargePictures(NextPicture(p, shownPicture));
        if (p < thumbnails.Count && shownPicture < thumbnails[p].contents.Count)
        {
            DrawAhead(thumbnails[p].contents[shownPicture]);
        }

        ShowWhenPainted();
    }

    /// <summary>
    /// Large pictures are 1.5 MB each: only those on show (the sheet, the reward, the one opened
    /// from the gallery) and <paramref name="next"/> keep their pixels, so what the panel holds
    /// stays the same however many pictures have been printed. A forgotten one is drawn again if
    /// it is opened again.
    /// </summary>
    private void ForgetLargePictures(Sprite? next)
    {
        foreach (var contents in pics)
        {
            foreach (var large in contents.contents)
            {
                if (large.IsDrawn && large != next && large != pic?.sprite && large != rewardPic?.sprite && large != showPicPanelImage?.sprite)
                {
                    lock (paintGate)
                    {
                        // One a worker is painting would hold this frame until it is done; that worker lets it go if unwanted.
                        if (!painting.Contains(large))
                        {
                            large.Forget();
                        }
                    }
                }
            }
        }
    }

    /// <summary>The picture that follows picture <paramref name="shown"/> of <paramref name="p"/>: the printer's next, or the first of the next unfinished printer.</summary>
    private Sprite? NextPicture(int p, int shown)
    {
        if (shown + 1 < pics[p].contents.Count)
        {
            return pics[p].contents[shown + 1];
        }

        for (var i = 0; i < pics.Count; i++)
        {
            var done = GameData.PicturesDone(i);
            if (i != p && done >= 0 && done < pics[i].contents.Count)
            {
                return pics[i].contents[done];
            }
        }

        return null;
    }

    /// <summary>
    /// With pictures painted ahead, each large picture on show is drawn only once its pixels are
    /// there, so no frame waits for the painting: the sheet stays covered, the reward and the
    /// gallery's frames stay blank paper until then. The ones on show and the next are painted.
    /// </summary>
    private void ShowWhenPainted()
    {
        if (!drawAhead)
        {
            return;
        }

        Present(pic);
        Present(rewardPic);
        Present(showPicPanelImage);
        var p = GameData.printerIndex;
        if (shownPicture >= 0 && HasPicture(p))
        {
            Paint(NextPicture(p, shownPicture));
        }

        if (pic?.GetComponent<CoverGrid>() is { } cover)
        {
            cover.Veiled = !pic.enabled;
        }
    }

    private void Present(Image? image)
    {
        if (image?.sprite is not { } sprite)
        {
            return;
        }

        if (!sprite.IsDrawn && image.gameObject.activeInHierarchy)
        {
            Paint(sprite);
        }

        image.enabled = sprite.IsDrawn;
    }

    /// <summary>Paints a large picture on a worker while the screen wants it, once however often asked.</summary>
    private void Paint(Sprite? sprite)
    {
        if (sprite is null || sprite.IsDrawn)
        {
            return;
        }

        lock (paintGate)
        {
            if (!wantPictures || !painting.Add(sprite))
            {
                return;
            }
        }

        painter(() =>
        {
            try
            {
                _ = sprite.Image;
            }
            finally
            {
                lock (paintGate)
                {
                    painting.Remove(sprite);

                    // The player left while it was painted.
                    if (!wantPictures)
                    {
                        sprite.Forget();
                        art?.ForgetPictures();
                    }
                }
            }
        });
    }

    /// <summary>A gallery thumbnail, small enough to keep: painted on a worker so the gallery opens on pixels ready.</summary>
    private void DrawAhead(Sprite? sprite)
    {
        if (drawAhead && sprite is { IsDrawn: false })
        {
            painter(() => _ = sprite.Image);
        }
    }

    private void RefreshLabels()
    {
        var p = GameData.printerIndex;
        if (p < 0 || p >= PrinterTable.Count)
        {
            SetText(printerNameText, GameTexts.Ui("ai.allPrintersDone"));
            SetText(pictureCountText, string.Empty);
            return;
        }

        SetText(printerNameText, PrinterTable.printerNames[p]);
        SetText(pictureCountText, HasPicture(p)
            ? GameTexts.Format("ai.pictureOf", GameData.PicturesDone(p) + 1, PrinterTable.picturesPerPrinter[p])
            : GameTexts.Ui("ai.printerDone"));
    }

    private void RestartTip()
    {
        StopCoroutine(tipRun);
        tipRun = StartCoroutine(checkClickTip());
    }

    private void ShowReward(int money)
    {
        var reward = new StatReward(0, 0, 0, money);
        if (uiManager is not null)
        {
            uiManager.ShowReward(reward);
        }
        else
        {
            GameData.ApplyReward(reward);
        }
    }

    private void SetInteractable(bool on)
    {
        if (autoBtn is not null)
        {
            autoBtn.interactable = on;
        }
    }

    private static void SetText(Text? label, string value)
    {
        if (label is not null)
        {
            label.text = value;
        }
    }
}
