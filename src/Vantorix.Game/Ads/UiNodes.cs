/*
 * Builds the ad layer's interface objects in steps: Node creates an object with its layout, Box
 * and Label each add one visual component to a Node, and TapButton joins a Box, a Button and a
 * Label. Placement travels as a delegate, which At and Fill can make, and Node runs it.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Ads;

/// <summary>Small helpers that build the ad layer's user-interface objects.</summary>
internal static class UiNodes
{
    public static GameObject Node(GameRuntime runtime, Transform parent, string name, Action<RectLayout> place)
    {
        GameObject node = runtime.CreateGameObject(name, parent);
        // The layout is added and placed before the object is returned, so Box and Label extend an
        // object that already has its RectLayout.
        place(node.AddComponent<RectLayout>());
        return node;
    }

    public static Image Box(GameRuntime runtime, Transform parent, string name, Action<RectLayout> place, Color color, float radius = 0f)
    {
        Image image = Node(runtime, parent, name, place).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    public static Text Label(GameRuntime runtime, Transform parent, string name, Action<RectLayout> place, float size, Color color, TextAlignment alignment = TextAlignment.Center, bool bold = false)
    {
        Text text = Node(runtime, parent, name, place).AddComponent<Text>();
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        return text;
    }

    /// <summary>A tap button: a coloured box with a centred label.</summary>
    public static Button TapButton(GameRuntime runtime, Transform parent, string name, Action<RectLayout> place, string label, Color color, Color labelColor, float fontSize, Action onClick)
    {
        Image back = Box(runtime, parent, name, place, color, 12f);
        Button button = back.GameObject.AddComponent<Button>();
        button.Clicked += onClick;
        // The label is a child of the box, with 6 left and right and 0 above and below; a button
        // named "Close" gets a "CloseLabel".
        Label(runtime, back.Transform, name + "Label", Fill(6f, 0f, 6f, 0f), fontSize, labelColor, bold: true).Content = label;
        return button;
    }

    /// <summary>
    /// Nothing is laid out here: the returned delegate waits until Node calls it with the new
    /// layout.
    /// </summary>
    public static Action<RectLayout> At(Vector2 anchor, Vector2 position, Vector2 size) => l => l.Place(anchor, position, size);

    public static Action<RectLayout> Fill(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f) => l => l.Stretch(left, top, right, bottom);
}
