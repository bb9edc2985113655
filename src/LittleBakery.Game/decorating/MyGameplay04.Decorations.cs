using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;

namespace LittleBakery.Game.Decorating;

/// <summary>Placed decorations: copied from their templates, kept in drawing order 1 … n, grabbed, brought up and removed.</summary>
public sealed partial class MyGameplay04
{
    /// <summary>Decorations land at (i + 2.33, j) with i drawn from −3 … 2 and j from −1 … 0: on the cake's top.</summary>
    public const float PlaceOffsetX = 2.33f;

    public void CreateDecoration()
    {
        if (menuItems is null || !menuItems.menuItemsDictionary.TryGetValue(SelectedItem, out var item))
        {
            Log.Warning($"MyGameplay04: no catalogue item \"{SelectedItem}\" to place");
            return;
        }

        var picture = ItemButton(SelectedItem) is { } button ? ItemPicture(button)?.Sprite : null;
        var template = FindTemplate(item.PrefabName);
        if (template is null)
        {
            Log.Warning($"MyGameplay04: no template \"{item.PrefabName}\" for \"{SelectedItem}\"");
            return;
        }

        var i = World.Random.Range(-3, 3);
        var j = World.Random.Range(-1, 1);
        var copy = World.Instantiate(template, null, $"{IDcounter}*{SelectedItem}");
        IDcounter++;
        if (copy.GetComponent<DecorationWheel>() is null)
        {
            copy.AddComponent<DecorationWheel>();
        }

        copy.Position = new Vector3(i + PlaceOffsetX, j, TransformDecoration.DecorationZ);
        copy.SetActive(true);
        Log.Info(SelectedItem);
        decTransform?.Activate(copy);
        decorationsList.Add(copy);
        CakeChanged();
        if (copy.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.SortingOrder = decorationsList.Count;
            if (picture is not null)
            {
                renderer.Sprite = picture;
            }
        }
    }

    /// <summary>Brings a decoration to the top; the ones that were above it move down by one.</summary>
    public void PodesiSortingOrder(SceneObject d)
    {
        ArgumentNullException.ThrowIfNull(d);
        Log.Info("PodesiSortingOrder");
        if (d.GetComponent<SpriteRenderer>() is not { } top)
        {
            return;
        }

        var was = top.SortingOrder;
        foreach (var other in decorationsList)
        {
            if (other != d && other.GetComponent<SpriteRenderer>() is { } r && r.SortingOrder > was)
            {
                r.SortingOrder--;
            }
        }

        top.SortingOrder = decorationsList.Count;
    }

    public void DeleteDecoration(SceneObject d)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (bTutorial || !decorationsList.Contains(d))
        {
            return;
        }

        var was = d.GetComponent<SpriteRenderer>()?.SortingOrder ?? int.MaxValue;
        foreach (var other in decorationsList)
        {
            if (other != d && other.GetComponent<SpriteRenderer>() is { } r && r.SortingOrder > was)
            {
                r.SortingOrder--;
            }
        }

        decorationsList.Remove(d);
        World.Destroy(d);
        CakeChanged();
        PlayClick();
    }

    /// <summary>A new base: the cream goes, and every placed decoration from the last placed to the first.</summary>
    public void DeleteAllDecoration()
    {
        if (CakeFill is not null)
        {
            CakeFill.Sprite = null;
        }

        for (var k = decorationsList.Count - 1; k >= 0; k--)
        {
            World.Destroy(decorationsList[k]);
        }

        decorationsList.Clear();
        CakeChanged();
    }

    /// <summary>The drawing orders of the placed decorations, in placing order.</summary>
    public int[] SortingOrders() => [.. decorationsList.Select(d => d.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0)];

    protected override void Update()
    {
        if (btnDelete is not null && btnDeletePos is not null)
        {
            var at = BinPoint();
            btnDelete.Position = new Vector3(at.X, at.Y, -1f);
        }

        if (!bEnableMove || decTransform is null || decTransform.bActivated || !World.Input.PointerHeld)
        {
            return;
        }

        var p = World.ScreenToWorld(World.Input.PointerPosition);
        if (World.Physics.PointerHit(p) is { } hit && hit.Object.Tag == DecorationTemplates.DecorationTag)
        {
            decTransform.Activate(hit.Object);
        }
    }

    /// <summary>
    /// The bin follows its anchor: a point on the canvas (so it keeps to its corner on every screen shape)
    /// or an object of the scene.
    /// </summary>
    private Vector2 BinPoint()
    {
        var anchor = btnDeletePos!;
        if (anchor.Rect is not null && Engine.Hosting.ScreenPoints.Center(World, anchor) is { } screen)
        {
            return World.ScreenToWorld(screen);
        }

        return new Vector2(anchor.Position.X, anchor.Position.Y);
    }

    private SceneObject? FindTemplate(string name)
    {
        if (name.Length == 0)
        {
            return null;
        }

        return Templates?.Find(name) ?? World.FindIncludingInactive(name);
    }
}
