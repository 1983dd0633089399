using BrickDuel.Platform;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Services;

/// <summary>A row of dots that shows which page of a list is on screen.</summary>
public sealed class ListIndicator : Behaviour
{
    /// <summary>The dots are the images already under the indicator.</summary>
    public bool UsePrepared;
    /// <summary>The template of one dot; its root carries the dot's image.</summary>
    public Template? IndicatorObject;
    public Color selectedColor = new(1f, 1f, 1f);
    public Color deselectedColor = new(1f, 1f, 1f, 0.4f);
    public int listNum;
    public readonly List<Image> indicatorImages = [];
    public int selectedIndex;

    /// <summary>Centre to centre of made dots, laid out in a row about the indicator's middle.</summary>
    public float spacing = 40f;

    public void Init(int listNum)
    {
        this.listNum = listNum;
        indicatorImages.Clear();
        if (UsePrepared)
        {
            foreach (var image in GetComponentsInChildren<Image>(true))
                if (image.GameObject != GameObject) indicatorImages.Add(image);
            this.listNum = indicatorImages.Count;
            return;
        }
        if (IndicatorObject is null) return;
        for (int i = 0; i < listNum; i++)
        {
            if (Engine.Current?.Templates.Instantiate(IndicatorObject, Transform)?.GetComponent<Image>() is not { } image) continue;
            if (image.Transform is RectTransform rt) rt.AnchoredPosition = new System.Numerics.Vector2((i - (listNum - 1) / 2f) * spacing, 0);
            indicatorImages.Add(image);
        }
    }

    public void Show(int index)
    {
        selectedIndex = index;
        for (int i = 0; i < indicatorImages.Count; i++)
            indicatorImages[i].Color = i == index ? selectedColor : deselectedColor;
    }

    /// <summary>One dot right or left; past either end the selection stays on the end dot.</summary>
    public void Move(bool right)
    {
        int next = selectedIndex + (right ? 1 : -1);
        if (next < 0 || next >= indicatorImages.Count) return;
        Show(next);
    }
}
