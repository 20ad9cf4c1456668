/*
 * Fills the scene shop and sells scenes for diamonds. The INIT notice brings the whole display up
 * to date: tiles first, then the buy button, then the owned marks. A tap on a tile only moves
 * selectIndex, and the buy button acts on the scene that index points to. Tiles and the proxy's
 * scenes are paired by position, so both lists must keep the same order. Ownership is looked up in
 * GameGlobalData.sceneBoughtIDs whenever it is needed, not stored here.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.UI;
using Skyvane.Platform.Analytics;

namespace Skyvane.Merge;

/// <summary>The scene shop: tiles of the buyable scenes, the owned ones marked, the selected one for sale.</summary>
public sealed class SceneViewMediator : Mediator
{
    public const string INIT = "SCENE_VIEW_INIT";
    public const string TextureSet = "Sprite/sprite_scene";
    public const string ItemTemplate = "UI/SceneView/ui_scene_item";
    public const int STATE_BUY = 0;
    public const int STATE_SELECT = 1;
    public const int STATE_USING = 2;
    public static readonly Color Unaffordable = new(1f, 1f / 3f, 1f / 3f);

    private static readonly string[] Interests = { INIT };

    private readonly SceneViewComponent? _view;

    /// <summary>List position of the selected scene; kept between showings.</summary>
    public int selectIndex;

    public readonly List<SceneViewItem> list = new();

    public SceneViewMediator(SceneViewComponent? viewComponent)
        : base(nameof(SceneViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    private static SceneProxy Proxy => (SceneProxy)ApplicationFacade.Instance.RetrieveProxy(nameof(SceneProxy))!;

    public override void OnRegister()
    {
        selectIndex = 0;
        if (_view == null) return;
        _view.btnClose?.AddListenerWithSound(ClickClose, ResourcePath.BUTTON);
        _view.btnBuy?.btnClick?.AddListenerWithSound(ClickBuy, ResourcePath.BUTTON);
        SetText(_view.txtTitle, LanguageConfig.main_scene);
        SetText(_view.txtSelect, LanguageConfig.select_select);
        SetText(_view.txtUsed, LanguageConfig.scene_bought);
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name != INIT) return;
        UIViewManager.Instance.SetSpriteMarkActive(true);
        Fill();
        SetBuyButton();
        SetOwnedMarks();
    }

    /// <summary>The name and effect texts of a scene id.</summary>
    public static (string name, string effect) Texts(int id) => id switch
    {
        1 or 4 => (LanguageConfig.scene_bg_default, LanguageConfig.scene_bg_default1),
        2 => (LanguageConfig.scene_bg_star, LanguageConfig.scene_buff_plane),
        3 => (LanguageConfig.scene_bg_Ocean, LanguageConfig.scene_buff_plane_price),
        5 => (LanguageConfig.scene_bg_Island, LanguageConfig.scene_buff_gold),
        6 => (LanguageConfig.scene_bg_Plain, LanguageConfig.scene_buff_item),
        _ => ("", ""),
    };

    private void Fill()
    {
        // Taking the list before Fill runs is fine, because the proxy adds its rows to this same
        // list object and the count is read only in the loop.
        var scenes = Proxy.dataList;
        Proxy.Fill();
        for (int i = 0; i < scenes.Count; i++)
        {
            // Tiles are reused between showings. With 3 tiles and 5 scenes, positions 0 to 2 are
            // only refreshed, while 3 and 4 are made first.
            if (i >= list.Count)
            {
                var made = _view?.tranList == null ? null : ShopViewMediator.MakeItem<SceneViewItem>(ItemTemplate, _view.tranList);
                // Stopping here instead of skipping keeps the positions without gaps, so list[i]
                // still belongs to scenes[i].
                if (made == null) break;
                made.Init(i, ClickSelect);
                list.Add(made);
            }
            Refresh(list[i], scenes[i], i);
        }
        for (int i = scenes.Count; i < list.Count; i++) list[i].GameObject.SetActive(false);
    }

    private void Refresh(SceneViewItem item, SceneStruct scene, int position)
    {
        item.GameObject.SetActive(true);
        if (item.imgMap != null && scene.PicName != null)
        {
            var picture = SpriteResHelper.Instance.GetSpriteRes(TextureSet)?.GetSprite(scene.PicName);
            // Without a picture the tile keeps the sprite it had.
            if (picture != null) item.imgMap.Sprite = picture;
        }
        item.id = scene.ID;
        var (name, effect) = Texts(scene.ID);
        SetText(item.txtName, name);
        SetText(item.txtEffect, GameUtils.FormatText(effect, scene.EffectValue.ToString(CultureInfo.InvariantCulture)));
        item.objSelect?.SetActive(position == selectIndex);
    }

    private SceneStruct Selected()
    {
        var scenes = Proxy.dataList;
        // The cast covers both ends of the range in one test: -1 becomes 4294967295 and fails like
        // an index that is too high. The default row has ID 0, which ClickBuy takes as nothing to
        // sell.
        return (uint)selectIndex < (uint)scenes.Count ? scenes[selectIndex] : default;
    }

    /// <summary>The buy button's state for the scene: using when owned, else buy.</summary>
    public static int ButtonState(int id) => GameGlobalData.sceneBoughtIDs.Contains(id) ? STATE_USING : STATE_BUY;

    private void SetBuyButton()
    {
        var button = _view?.btnBuy;
        if (button == null) return;
        var scene = Selected();
        int state = ButtonState(scene.ID);
        button.SetEnable(state);
        // The price belongs to the buy state only and goes into the first of the button's texts.
        if (state != STATE_BUY || button.txtContents.Count == 0) return;
        var price = button.txtContents[0];
        price.Content = scene.Cost.ToString(CultureInfo.InvariantCulture);
        // A cost equal to the diamonds owned counts as affordable, in step with ClickBuy: at cost
        // 100 the price is white with 100 diamonds and reddish with 99.
        price.Color = scene.Cost > GameGlobalData.diamond ? Unaffordable : Color.White;
    }

    private void SetOwnedMarks()
    {
        var owned = GameGlobalData.sceneBoughtIDs;
        // Reads the ids that Refresh put on the tiles, so it has to run after Fill. Hidden tiles
        // are passed over.
        foreach (var item in list)
            if (item.GameObject.ActiveSelf) item.imgUsing?.GameObject.SetActive(owned.Contains(item.id));
    }

    public void ClickSelect(int index)
    {
        if (index == selectIndex) return;
        // The old frame goes off while selectIndex still names it. SetBuyButton must wait until
        // the index has moved, since it reads the selection from there.
        if ((uint)selectIndex < (uint)list.Count) list[selectIndex].objSelect?.SetActive(false);
        if ((uint)index < (uint)list.Count) list[index].objSelect?.SetActive(true);
        selectIndex = index;
        SetBuyButton();
    }

    public void ClickBuy()
    {
        var scene = Selected();
        // The ownership test keeps a further tap from charging for the same scene again.
        if (scene.ID == 0 || GameGlobalData.sceneBoughtIDs.Contains(scene.ID)) return;
        if (scene.Cost <= GameGlobalData.diamond)
        {
            // The id is recorded before the button and marks are redrawn, because both look it up
            // in this list.
            GameGlobalData.sceneBoughtIDs.Add(scene.ID);
            GameDataHelper.Instance.SetSceneBuff(scene.ID);
            // The notice carries the change, not the new total: a cost of 200 is sent as -200.
            SendNotification("DIAMOND_UPDATE", (float)-scene.Cost);
            SetBuyButton();
            SetOwnedMarks();
            AnalyzeManager.Instance.SceneBuy(scene.ID);
        }
        else
        {
            AudioManager.Instance.PlaySound(ResourcePath.NOTENOUGH);
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_notEnoughDiamond);
        }
    }

    private void ClickClose()
    {
        UIViewManager.Instance.HideView<SceneView>();
        UIViewManager.Instance.SetSpriteMarkActive(false);
    }

    private static void SetText(Text? text, string? content)
    {
        // A missing text leaves what the layout shows.
        if (text != null && content != null) text.Content = content;
    }
}
