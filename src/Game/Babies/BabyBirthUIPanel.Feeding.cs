/*
 * Runs the feeding of born babies, from the food table to the reward. BuildFoodTable spawns one
 * cell per food row and hooks the four drag handlers, which then drive everything: touch begin
 * checks the lock, each drag step looks for a baby under the food, and touch end and the return
 * home put the food back. While food and baby overlap, a timer calls EatFood, which counts bites
 * in mFoodState and rearms itself until the third. The food, baby and timer fields describe the
 * single meal in progress and are set by BeginEatFood and cleared by EndEatFood. OnHide must
 * cancel the timers and drop the unlock subscription.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Templates;
using Engine.Tweening;
using Engine.UI;
using Game.Data;
using Game.Framework;

namespace Game.Babies;

// Feeding: the food table, dragging a food onto a born baby, bites every 0.5 s, the faces, the first-time coins
// and the unlock of locked foods.
public sealed partial class BabyBirthUIPanel
{
    /// <summary>
    /// The food's key is appended, so the first-meal flag is kept per food, not per baby.
    /// </summary>
    public const string HaveEatFoodKeyPrefix = "HaveEatFood:";
    public const float BiteSeconds = 0.5f;
    /// <summary>
    /// With a bite every 0.5 s, a food held on one baby is bitten at 0.5 s and 1.0 s and eaten up
    /// at 1.5 s.
    /// </summary>
    public const int BitesToEat = 3;
    public const float FaceSeconds = 0.5f;
    public const float TableUpY = 0f;
    public const float TableDownY = -355f;
    public const float TableSeconds = 0.3f;
    public const float DroppedFoodY = -1050f;
    public const float DroppedFoodSeconds = 0.5f;
    /// <summary>
    /// Longer than the 0.5 s fall of the copy, so the food's slower trip home outlasts the falling
    /// piece.
    /// </summary>
    public const float DroppedReturnSeconds = 0.6f;
    public const float ReturnSeconds = 0.3f;
    public const string BiteSoundKey = "2022";
    public const string HappySoundKey = "2023";
    public const string SadSoundKey = "2024";
    public const string UnlockSoundKey = "2004";
    public const string UnlockEffectPath = "Effect/unlock";
    public const string FeedCoinReason = "baby_feed";

    /// <summary>The reason the coins spent on a food carry into the coins-spent analytics.</summary>
    public const string FoodCoinCostReason = "baby_food";

    /// <summary>
    /// The locked food last touched; it is cleared when that same food gets unlocked.
    /// </summary>
    public UIDragObject? mLastFoodItemDragObject;
    /// <summary>
    /// Set and cleared together with mEatFoodBabyChildInfo; both are null while nothing is being
    /// eaten.
    /// </summary>
    public UIDragObject? mEatFoodDragObject;
    public BabyChildInfo? mEatFoodBabyChildInfo;
    public uint mEatTimerId;

    /// <summary>Bites taken of the food in hand, 0 to 3.</summary>
    public int mFoodState;

    /// <summary>
    /// The latest drag event, kept because EatFood is called by a timer and has no event of its own
    /// when it must take the focus away.
    /// </summary>
    public PointerEventData? mFoodPointerEventData;
    /// <summary>
    /// Per slot name, the timer that hides the face again; 0 once no face is due to be hidden.
    /// </summary>
    public Dictionary<string, uint> mBabyFaceTimerIdMap = new(StringComparer.Ordinal);
    /// <summary>
    /// The parent the food had when it was touched, to which OnFoodGoBackFinish returns it.
    /// </summary>
    public Transform? mFoodSelectionItemTf;

    /// <summary>The baby that took the latest bite of the food in hand and has neither finished it nor been left.</summary>
    public BabyChildInfo? mLastEatFoodBaby;

    /// <summary>The food of each cell, in table order.</summary>
    public List<UIDragObject> mFoodItemDragObjects = [];

    public void ShowFoodTable()
    {
        var born = ccBornContainer!;
        if (!born.ActiveSelf)
            return;
        // Hidden before the slide starts, so a second tap on a baby during the rise ends at the
        // check above. Input is opened only once the table has arrived.
        born.SetActive(false);
        SlideTable(TableUpY).OnComplete(() => ccFoodSelectionBar_CanvasGroup!.BlocksRaycasts = true);
    }

    public void HideFoodTable()
    {
        var born = ccBornContainer!;
        if (born.ActiveSelf)
            return;
        // Input closes before the slide and the born container returns only after it, so
        // ShowFoodTable does nothing while the table is on its way down.
        ccFoodSelectionBar_CanvasGroup!.BlocksRaycasts = false;
        SlideTable(TableDownY).OnComplete(() => born.SetActive(true));
    }

    /// <summary>A tap on the background lowers the table when it is up and idle (it takes input only then).</summary>
    public void OnClickBg(PointerEventData eventData)
    {
        if (ccFoodSelectionBar_CanvasGroup!.BlocksRaycasts)
            HideFoodTable();
    }

    public void OnClickLeftFoodBtn() => ccFoodSelectionBar_SelectionBar!.MoveToPrev();

    public void OnClickRightFoodBtn() => ccFoodSelectionBar_SelectionBar!.MoveToNext();

    /// <summary>Reads the food's lock; the video marker shows exactly for a video lock, the price for a coin lock.</summary>
    public ItemLockState RefreshFoodItemLockState(UIDragObject food)
    {
        var row = (FoodTemplate)food.DynamicData!;
        var item = row.ItemTemplate;
        // A food without an item has nothing to unlock and counts as Normal.
        var state = item is null ? ItemLockState.Normal : ItemManager.GetItemLockState(item);
        // The cell is named after the food; the food itself leaves it while it is in hand.
        var cell = OrbUtils.FindObjectByNameInAllChildren(ccFoodSelectionBar!, row.key);
        if (cell is null)
            return state;
        OrbUtils.FindObjectByName(cell, "Ads")?.SetActive(state == ItemLockState.Ads);
        if (OrbUtils.FindObjectByName(cell, "Price") is { } price)
        {
            price.SetActive(state == ItemLockState.Coin);
            if (price.GetComponentInChildren<Text>() is { } text && item is not null)
                text.Value = item.Coin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return state;
    }

    public void OnFoodTouchBegin(PointerEventData? eventData, UIDragObject food)
    {
        // Stored ahead of the lock check, because a locked food is sent home too and its return
        // handler reads this parent.
        mFoodSelectionItemTf = food.Transform.Parent;
        if (RefreshFoodItemLockState(food) != ItemLockState.Normal)
        {
            // A locked food is not dragged: the touch asks for the unlock, then gives up the focus
            // and sends the food back. If the unlock succeeds, OnUnlockFoodItem refreshes the
            // cell.
            food.CanDragMove = false;
            mLastFoodItemDragObject = food;
            if (((FoodTemplate)food.DynamicData!).ItemTemplate is { } item)
                ItemManager.UnlockItem(item);
            SetRaycastTarget(food, false);
            UGUIHelper.RemoveUGUIEventFocus(eventData);
            food.ReturnToOrigin();
            return;
        }

        food.CanDragMove = true;
        food.Transform.SetParent(ccFoodSelectionBar!.Transform, true);
        // The food's own image turns transparent and its "Icon" child, which has the same sprite,
        // takes over, since the bite masks belong to that in-hand look.
        if (food.GetComponent<Image>() is { } image)
            image.Color = new Color(1f, 1f, 1f, 0f);
        mFoodState = 0;
        ShowFoodState(food, 0);
    }

    /// <summary>At each drag step: the first born baby in table order whose target the food overlaps eats it.</summary>
    public bool OnFoodDraging(PointerEventData eventData, UIDragObject food)
    {
        // Returns false in every case; the work lies in the side effects on the meal in progress.
        mFoodPointerEventData = eventData;
        var matched = false;
        var foodRect = WorldRect(food.Transform);
        foreach (var baby in mBabyChildInfoMap.Values)
        {
            if (baby.state != BabyChildInfo.Born || baby.babyChildObj is not { } slot || OrbUtils.FindObjectByName(slot, "Collision") is not { } collision)
                continue;
            // Read anew for each baby, since an earlier turn of the loop may have handed the food
            // over. If an earlier baby in the table starts to overlap, it takes the food from a
            // later one, and the later one then no longer counts as eating, so its turn cannot
            // cancel the new timer.
            var eating = mEatFoodBabyChildInfo == baby && mEatFoodDragObject == food;
            if (Overlaps(WorldRect(collision.Transform), foodRect))
            {
                if (!matched && !eating)
                    BeginEatFood(baby, food);
                matched = true;
                continue;
            }

            if (eating)
                EndEatFood();
            // Only a baby that has already had a bite turns sad when the food leaves it; clearing
            // the field keeps the next drag step from repeating the face.
            if (mLastEatFoodBaby == baby)
            {
                ShowChildFaceState(baby, 2);
                mLastEatFoodBaby = null;
            }
        }

        return false;
    }

    public bool OnFoodTouchEnd(PointerEventData eventData, UIDragObject food)
    {
        // Blocks input until OnFoodGoBackFinish, so no other food can be picked up, and no
        // background tap lowers the table, during the return.
        ccFoodSelectionBar_CanvasGroup!.BlocksRaycasts = false;
        // An untouched food travels home in sight; a bitten one is hidden until it is back.
        food.GameObject.SetActive(mFoodState == 0);
        if (mFoodState is > 0 and < BitesToEat)
        {
            DropCopy(food);
            TrackFeedProcess(((FoodTemplate)food.DynamicData!).key, 0);
            food.EffectDuration = DroppedReturnSeconds;
            // Null when the food was already pulled off the baby, as the drag step has shown the
            // sad face by then.
            if (mLastEatFoodBaby is { } left)
                ShowChildFaceState(left, 2);
        }

        EndEatFood();
        mLastEatFoodBaby = null;
        return false;
    }

    public void OnFoodGoBackFinish(PointerEventData? eventData, UIDragObject food)
    {
        // Undoes what the gesture changed: input, return time, visibility, image colour, bite
        // count and parent. State -1 hides the icon and masks, leaving the restored image as the
        // whole look.
        ccFoodSelectionBar_CanvasGroup!.BlocksRaycasts = true;
        food.EffectDuration = ReturnSeconds;
        food.GameObject.SetActive(true);
        if (food.GetComponent<Image>() is { } image)
            image.Color = Color.White;
        mFoodState = 0;
        ShowFoodState(food, -1);
        if (mFoodSelectionItemTf is { } home)
            food.Transform.SetParent(home, true);
    }

    public void BeginEatFood(BabyChildInfo baby, UIDragObject food)
    {
        mEatFoodDragObject = food;
        mEatFoodBabyChildInfo = baby;
        // Cancelling the old timer first keeps one bite pending at most. A change of baby restarts
        // the 0.5 s wait but leaves mFoodState alone, so two bites by one baby and one by the next
        // finish the food.
        Timer.Instance.Del(mEatTimerId);
        mEatTimerId = Timer.Instance.Add(BiteSeconds, EatFood, false, 0);
    }

    /// <summary>One bite; the third eats the food up, and the rest of the gesture no longer moves it.</summary>
    public void EatFood()
    {
        if (mEatFoodDragObject is not { } food || mEatFoodBabyChildInfo is not { } baby)
            return;
        mFoodState++;
        // Must run while mEatFoodBabyChildInfo is still set, because the eating animation is
        // played on that baby.
        ShowFoodState(food, mFoodState);
        mLastEatFoodBaby = baby;
        if (mFoodState < BitesToEat)
        {
            BeginEatFood(baby, food);
            return;
        }

        // Has to come before EndEatFood: the happy face finds the food to reward through
        // mEatFoodDragObject, and with that cleared neither coins nor tracking would follow.
        ShowChildFaceState(baby, 1);
        SetRaycastTarget(food, false);
        UGUIHelper.RemoveUGUIEventFocus(mFoodPointerEventData);
        food.ReturnToOrigin();
        EndEatFood();
        mLastEatFoodBaby = null;
    }

    public void EndEatFood()
    {
        mEatFoodDragObject = null;
        mEatFoodBabyChildInfo = null;
        Timer.Instance.Del(mEatTimerId);
        mEatTimerId = 0;
    }

    /// <summary>-1 back in the cell, 0 in hand and whole, 1 and 2 bitten, 3 eaten up.</summary>
    public void ShowFoodState(UIDragObject food, int state)
    {
        var obj = food.GameObject;
        // State 1 shows the icon with the first mask, state 2 the icon with both. States 3 and -1
        // hide all three; at 3 the image is still transparent, so the eaten food goes home unseen.
        OrbUtils.FindObjectByName(obj, "Mask_0")?.SetActive(state is 1 or 2);
        OrbUtils.FindObjectByName(obj, "Mask_1")?.SetActive(state == 2);
        OrbUtils.FindObjectByName(obj, "Icon")?.SetActive(state is 0 or 1 or 2);
        if (state is 1 or 2)
        {
            SampleSound2D.PlayEffect(BiteSoundKey);
            if (ccFoodRoot is { } root && OrbUtils.Instantiate(((FoodTemplate)food.DynamicData!).EffectPath, root.Transform) is { } crumbs)
                crumbs.Transform.Position = food.Transform.Position;
        }

        if (state is 1 or 2 or 3)
            SlotAnimator(mEatFoodBabyChildInfo)?.CrossFade("Eat", 0f);
    }

    /// <summary>Face 0 none, 1 happy (with the first-time coins of the food being eaten), 2 sad; a face shows for 0.5 s.</summary>
    public void ShowChildFaceState(BabyChildInfo baby, int face)
    {
        if (baby.babyChildObj is not { } slot)
            return;
        var child = OrbUtils.FindObjectByName(slot, "Child");
        if (child is { ChildCount: >= 2 })
        {
            child.GetChild(0).SetActive(face == 1);
            child.GetChild(1).SetActive(face == 2);
        }

        // Drops the timer of a face still showing, which would otherwise cut the new face short.
        // Face 0 starts no timer and stores 0.
        if (mBabyFaceTimerIdMap.TryGetValue(slot.Name, out var old))
            Timer.Instance.Del(old);
        mBabyFaceTimerIdMap[slot.Name] = face is 1 or 2 ? Timer.Instance.Add(FaceSeconds, () => ShowChildFaceState(baby, 0), false, 0) : 0;
        if (face == 1)
        {
            SampleSound2D.PlayEffect(HappySoundKey);
            OrbUtils.Instantiate(UnlockEffectPath, child?.Transform);
            // Coins and the finished-meal event need a food in hand, so a happy face outside a
            // meal would bring only sound and effect.
            if (mEatFoodDragObject?.DynamicData is FoodTemplate row)
            {
                PayFirstMeal(row, child);
                TrackFeedProcess(row.key, 1);
            }
        }
        else if (face == 2)
        {
            SampleSound2D.PlayEffect(SadSoundKey);
        }
    }

    /// <summary>
    /// A food unlocked while the nursery is open. The event is matched to the food by its item, so an unlock of
    /// anything else leaves the foods alone, and a food bought with coins is charged for exactly its own unlock.
    /// </summary>
    public void OnUnlockFoodItem(ItemTemplate item, ItemLockState kind)
    {
        // Tracked before the food lookup, so unlocks of items that are no food on this table are
        // reported as well.
        ItemManager.TrackUnlockItem(item, kind);
        var food = mFoodItemDragObjects.Find(f => ((FoodTemplate)f.DynamicData!).ItemTemplate?.key == item.key);
        if (food is null)
            return;
        if (kind == ItemLockState.Coin)
            GlobalDefinition.ReduceCoin(item.Coin, FoodCoinCostReason);
        SampleSound2D.PlayEffect(UnlockSoundKey);
        OrbUtils.Instantiate(UnlockEffectPath, food.Transform);
        RefreshFoodItemLockState(food);
        if (mLastFoodItemDragObject == food)
            mLastFoodItemDragObject = null;
    }

    public static void TrackFeedProcess(string foodKey, int endType) =>
        Shell.StatisticTrackHelper.Track("gt_feed_baby", new Shell.TrackParameters { { "foodKey", foodKey }, { "endType", endType } });

    /// <summary>The world rectangle of an element, from its bottom-left and top-right world corners.</summary>
    public static RectF WorldRect(Transform transform)
    {
        // The buffer lives on the stack, as this runs for the food and for each born baby's target
        // at each drag step. The cast requires a RectTransform. Corners (-1, 2) and (3, 5) give X
        // -1, Y 2, width 4, height 3.
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)transform).GetWorldCorners(corners);
        return new RectF(corners[0].X, corners[0].Y, MathF.Abs(corners[2].X - corners[0].X), MathF.Abs(corners[2].Y - corners[0].Y));
    }

    /// <summary>Strict: rectangles that only touch do not overlap.</summary>
    public static bool Overlaps(RectF a, RectF b) =>
        a.X + a.Width > b.X && b.X + b.Width > a.X && a.Y + a.Height > b.Y && b.Y + b.Height > a.Y;

    private void BuildFoodTable()
    {
        var bar = ccFoodSelectionBar_SelectionBar!;
        mFoodItemDragObjects = [];
        foreach (var row in FoodTemplate.Lis())
        {
            var cell = bar.Spawn(row.key);
            var sprite = UGUIAtlas.GetSprite(AtlasType.Game, row.Sprite);
            var foodItem = OrbUtils.FindObjectByName(cell, "FoodItem")!;
            foodItem.GetComponent<Image>()!.Sprite = sprite;
            if (OrbUtils.FindObjectByName(foodItem, "Icon")?.GetComponent<Image>() is { } icon)
                icon.Sprite = sprite;
            var food = foodItem.GetComponent<UIDragObject>()!;
            // Set before the handlers and the lock refresh below, since both cast DynamicData back
            // to the row.
            food.DynamicData = row;
            food.OnTouchBegin += OnFoodTouchBegin;
            food.OnDraging += OnFoodDraging;
            food.OnTouchEnd += OnFoodTouchEnd;
            food.OnGoBackFinish += OnFoodGoBackFinish;
            RefreshFoodItemLockState(food);
            foodItem.Transform.LocalScale = new Vector3(row.BarScale);
            food.TouchEffectScaleBy = new Vector3(row.AddScale);
            mFoodItemDragObjects.Add(food);
        }

        // Called once all cells have been spawned.
        bar.Init();
        ccLeftFoodBtn_CustomButton!.onClick = OnClickLeftFoodBtn;
        ccRightFoodBtn_CustomButton!.onClick = OnClickRightFoodBtn;
        mLastEatFoodBaby = null;
        mLastFoodItemDragObject = null;
        mEatFoodDragObject = null;
        mEatFoodBabyChildInfo = null;
        mEatTimerId = 0;
        mBabyFaceTimerIdMap = new Dictionary<string, uint>(StringComparer.Ordinal);
        // The event is static and outlives the panel, so OnHide has to unsubscribe; a hidden panel
        // left on it would charge the coins of a food again.
        ItemManager.onUnlockItem += OnUnlockFoodItem;
    }

    private ValueTween<float> SlideTable(float y)
    {
        var table = (RectTransform)ccFoodSelectionBar!.Transform;
        var tweens = Host.Tweens();
        // Ends a slide still running, so that two tweens do not write the same Y. The new one
        // starts from the current Y and carries the table as id and target for the next Kill to
        // find.
        tweens.Kill(table);
        return tweens.To(() => table.AnchoredPosition.Y, v => table.AnchoredPosition = table.AnchoredPosition with { Y = v }, y, TableSeconds)
            .SetEase(Ease.InOutSine)
            .SetId(table)
            .SetTarget(table);
    }

    // The bitten food falls out of the screen as a copy, while the food itself goes home unseen.
    private void DropCopy(UIDragObject food)
    {
        if (ccFoodRoot is not { } root)
            return;
        var copy = ObjectCloner.Clone(food.GameObject, root, false);
        copy.Transform.LocalScale = food.Transform.LocalScale;
        copy.Transform.Position = food.Transform.Position;
        // The copy is only for show: without dragging and raycasts it cannot be picked up or catch
        // touches as it falls.
        if (copy.GetComponent<UIDragObject>() is { } drag)
            drag.Enabled = false;
        if (copy.GetComponent<Image>() is { } image)
            image.RaycastTarget = false;
        var rect = (RectTransform)copy.Transform;
        Host.Tweens().To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, DroppedFoodY, DroppedFoodSeconds)
            .SetEase(Ease.InQuad)
            .SetTarget(rect);
        // Needed because OnFoodTouchEnd deactivated the food before it was cloned. The copy is
        // destroyed after the same 0.5 s its fall takes.
        copy.SetActive(true);
        copy.Destroy(DroppedFoodSeconds);
    }

    private void PayFirstMeal(FoodTemplate row, GameObject? child)
    {
        var key = HaveEatFoodKeyPrefix + row.key;
        // A row worth 5 coins pays 5 at its first finished meal and nothing later. A row without
        // coins leaves before the flag is written.
        if (Archive.GetInt(key, 0) != 0 || row.AddCoins <= 0)
            return;
        // The coin flight is decoration; the coins are added even if there is no child or counter
        // to fly between.
        if (child is not null && TokenBox.instance?.cccoinIconTransform is { } counter)
            GlobalDefinition.FlyCoinFromTo(child.Transform.Position, counter);
        GlobalDefinition.AddCoin(row.AddCoins, FeedCoinReason);
        Archive.SetInt(key, 1);
        Archive.Save();
    }

    /// <summary>
    /// Null without a baby, slot or animator, in which case ShowFoodState skips the animation.
    /// </summary>
    private static Engine.Animation.Animator? SlotAnimator(BabyChildInfo? baby) => baby?.babyChildObj?.GetComponent<Engine.Animation.Animator>();

    private static void SetRaycastTarget(UIDragObject food, bool on)
    {
        if (food.GetComponent<Graphic>() is { } graphic)
            graphic.RaycastTarget = on;
    }
}
