/*
 * Builds a small world for the panel-stack tests: it registers and loads a scene with a canvas,
 * two hidden templates and a PanelManager that lists them. Tests work the stack through Manager or
 * through buttons from StackButton, then read the outcome with Copies, Only and Clicks. The static
 * game state is reset before the world is filled and again on Dispose, so a rig has to be disposed
 * before the next test relies on clean statics.
 */
using System.Numerics;
using _Scripts.Panels;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Panels;

/// <summary>A canvas with a panel stack of two templates, "Settings" and "Help", and the sound service.</summary>
internal sealed class PanelStackRig : IDisposable
{
    public readonly TestWorld T = new();
    public readonly PanelManager Manager = null!;
    public readonly GameObject Settings = null!;
    public readonly GameObject Help = null!;
    public readonly Canvas Canvas = null!;

    public PanelStackRig(bool withSounds = true)
    {
        GameStatics.Reset();
        // The scene builder is a lambda, which cannot assign a readonly field, so the manager goes
        // through this local and is copied once the load has run.
        PanelManager? manager = null;
        T.World.Scenes.Register(2, "Panels", _ =>
        {
            if (withSounds) ServiceSounds.CreateSoundService(T.World);
            var canvas = UiFactory.Canvas("Canvas");
            var settings = Template(canvas, "Settings");
            var help = Template(canvas, "Help");
            manager = UiFactory.Stretch(canvas, "Panels").GameObject.AddComponent<PanelManager>(m => m.PrefabsForPool.AddRange(new[] { settings, help }));
        });
        T.World.Scenes.LoadSceneNow(2);
        T.Frames(1);
        Manager = manager!;
        Canvas = T.World.FindObjectOfType<Canvas>()!;
        // The indexes follow the order of the AddRange call above: Settings first, then Help.
        Settings = Manager.PrefabsForPool[0];
        Help = Manager.PrefabsForPool[1];
    }

    /// <summary>Instances of a panel under the manager, shown or pooled.</summary>
    public List<GameObject> Copies(string id)
    {
        // The templates hang under the canvas rather than under the manager, so they are not
        // counted although their names match.
        var copies = new List<GameObject>();
        foreach (var child in Manager.Transform.Children)
            if (child.GameObject.Name == id) copies.Add(child.GameObject);
        return copies;
    }

    /// <summary>
    /// Fails on no copy and on two or more, so a lookup through it also checks the count.
    /// </summary>
    public GameObject Only(string id) => Assert.Single(Copies(id));

    /// <summary>A button on the canvas's top layer that drives the stack.</summary>
    public GameObject StackButton(string name, PanelShowOrHide type, string id, PanelShowBehaviour behaviour, Vector2 position, Component? parent = null)
    {
        var parts = UiFactory.Button(parent ?? Canvas, name, name, UiAnchor.Center, position, new Vector2(200f, 100f), Color.White, Color.Black);
        parts.GameObject.AddComponent<ShowAndHidePanels>(s =>
        {
            s.panelType = type;
            s.PanelId = id;
            s.Behaviour = behaviour;
        });
        T.Frames(1);
        return parts.GameObject;
    }

    public void Click(GameObject button) => T.Click(button);

    /// <summary>Click one-shots of the sound service sounding now.</summary>
    public int Clicks()
    {
        // Needs the sound service: in a rig built with withSounds false there is no instance to
        // read the clip from.
        var click = SoundsManager.Instance!.clickSound;
        int count = 0;
        foreach (var source in T.World.FindObjectsOfType<AudioSource>())
            if (source.Name == "One shot audio" && source.Clip == click) count++;
        return count;
    }

    private static GameObject Template(Canvas canvas, string name)
    {
        var panel = UiFactory.Panel(canvas, name, new Color(0f, 0f, 0f, 0.5f)).GameObject;
        panel.SetActive(false);
        return panel;
    }

    public void Dispose()
    {
        GameStatics.Reset();
        T.Dispose();
    }
}
