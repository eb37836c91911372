/*
 * Shows one store entry and hands its item to the inventory when clicked. Default and paid entries
 * give it at once, those to be found only when the store lists the item as picked up, and rewarded
 * ones after an advertisement. A reward makes the entry free for 300 seconds: overridenType marks
 * this on the entry, and the static _defaultTil holds the end time, from which Init resumes the
 * remainder in a new level.
 */
using Game.Scripts.Inventory;
using OrvaneKit;
using OrvaneKit.Advertisement;

namespace Game.Scripts.UI;

/// <summary>One entry of the store.</summary>
public sealed class StoreItem : StoreView<StoreItemConfig>
{
    private const float RewardPeriod = 300;

    /// <summary>The game time until which a rewarded entry is free. It carries over to the next level.</summary>
    private static readonly Dictionary<StoreItemConfig, float> _defaultTil = [];

    public Label titleText = null!;

    /// <summary>Left as the template has it: a paid entry's title names its price.</summary>
    public Label? costText;
    public SceneObject paidButtonRoot = null!;
    public SceneObject rewardedIconsRoot = null!;
    public SceneObject requiresToBeFoundRoot = null!;

    private StoreItemType? overridenType;

    /// <summary>
    /// Static values outlive the scenes, so the end times are cleared when the game exits.
    /// </summary>
    static StoreItem() => GameLoop.OnExit(_defaultTil.Clear);

    private static Inventory.Inventory Items => Inventory.Inventory.Instance;

    public void Init(StoreItemConfig config)
    {
        so = config;
        button.Clicked += OnClick;
        if (_defaultTil.TryGetValue(config, out float until))
        {
            Log.Info($"Rewarded item from previous round will be available for {until - Time.Now} sec.");
            // With an end time of 400, an entry built at 250 is free for another 150 seconds.
            if (until > Time.Now)
                SetAsDefaultTemporary(until - Time.Now).Forget();
            else
                _defaultTil.Remove(config);
        }

        UpdateView();
    }

    public void OnClick()
    {
        if (TryGetConfig() is not { } config)
            return;

        // Chosen at the click, so a reward lands in this slot even if the selection has moved by
        // then.
        int slot = Items.HasEmptySlot() ? Items.GetFirstEmptySlot() : Toolbar.Instance.SelectedSlotIndex;
        float remaining = _defaultTil.GetValueOrDefault(config) - Time.Now;
        if (!config.IsRewarded)
        {
            if (!IsStillToBeFound(config))
                Items.SetItem(config.inventoryItem, slot);
        }
        else if (overridenType is null)
        {
            AdController.ShowReward(() => Reward(config, slot), placement: "");
        }
        else if (remaining > 0)
        {
            // A further click within the period gives the item only for what is left of it, not
            // for a new 300 seconds.
            Items.SetItemTemporary(config.inventoryItem, slot, remaining);
        }
    }

    public async Task SetAsDefaultTemporary(float duration)
    {
        overridenType = StoreItemType.Default;
        UpdateView();
        // If the entry goes away first, the end time stays in _defaultTil for the next Init to
        // pick up.
        if (!await Wait.Seconds(duration).Unless(Lifetime))
            return;

        overridenType = null;
        Log.Info($"Overriden type has value {overridenType.HasValue}");
        UpdateView();
        _defaultTil.Remove(so!);
    }

    protected override void Show(StoreItemConfig config)
    {
        paidButtonRoot.SetActive(config.IsPaid);
        rewardedIconsRoot.SetActive((overridenType ?? config.type) == StoreItemType.ForReward);
        requiresToBeFoundRoot.SetActive(IsStillToBeFound(config));

        icon.Sprite = config.Icon;
        titleText.Text =
            Translations.Get(config.localizationKey) + (config.IsPaid ? $"\n{config.cost} <sprite=0>" : "");
    }

    private static bool IsStillToBeFound(StoreItemConfig config) =>
        config.type == StoreItemType.RequiresToBeFoundOnMap
        && !Store.Instance.pickedUpItems.Contains(config.inventoryItem);

    private void Reward(StoreItemConfig config, int slot)
    {
        Items.SetItemTemporary(config.inventoryItem, slot, RewardPeriod);
        SetAsDefaultTemporary(RewardPeriod).Forget();
        // The call above has only run up to its wait, so its removal of this time comes later.
        _defaultTil[config] = Time.Now + RewardPeriod;
        Analytics.ReportEvent(
            "rv_viewed",
            new() { ["placement"] = "store_item_for_reward", ["item_name"] = config.localizationKey }
        );
    }
}
