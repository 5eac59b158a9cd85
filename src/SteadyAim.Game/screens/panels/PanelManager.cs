using System.Numerics;
using SteadyAim.Engine;

namespace _Scripts.Panels;

/// <summary>
/// A stack of UI panels shown from pooled copies of their templates; a panel's id is its template's name.
/// Hiding the top panel pools it and shows the one beneath again.
/// </summary>
public class PanelManager : Component
{
    /// <summary>The manager made last; nothing clears it.</summary>
    public static PanelManager? Instance;

    /// <summary>The panel templates; each is copied under this object when its panel is shown and none is pooled.</summary>
    public List<GameObject> PrefabsForPool = new();

    // Bottom first, top last.
    private readonly List<PanelInstanceModel> _panelInstanceModels = new();
    // Hidden instances in the order they were pooled; a hidden panel still on the stack is not among them.
    private readonly List<GameObject> _pooledObjects = new();
    private readonly Dictionary<GameObject, TemplatePool> copiers = new();

    protected override void Awake() => Instance = this;

    /// <summary>Pushes a panel: a pooled instance of the id or a new copy of its template; <see cref="PanelShowBehaviour.HIDE_PREVIOUS"/> hides the panel below.</summary>
    public void ShowPanel(string panelId, PanelShowBehaviour behaviour)
    {
        var instance = GetObjectFromPool(panelId);
        if (instance == null) return;
        if (behaviour == PanelShowBehaviour.HIDE_PREVIOUS && GetAmountPanelsInQueue() > 0) GetLastPanel().PanelInstance.SetActive(false);
        _panelInstanceModels.Add(new PanelInstanceModel { PanelId = panelId, PanelInstance = instance });
    }

    /// <summary>Pools the top panel and shows the new top again if it was hidden.</summary>
    public void HideLastPanel()
    {
        if (GetAmountPanelsInQueue() == 0) return;
        var last = GetLastPanel();
        _panelInstanceModels.RemoveAt(_panelInstanceModels.Count - 1);
        PoolObject(last.PanelInstance);
        if (GetAmountPanelsInQueue() == 0) return;
        var below = GetLastPanel().PanelInstance;
        if (below.Exists() && !below.ActiveInHierarchy) below.SetActive(true);
    }

    private int GetAmountPanelsInQueue() => _panelInstanceModels.Count;

    private PanelInstanceModel GetLastPanel() => _panelInstanceModels[^1];

    private GameObject? GetObjectFromPool(string objectName)
    {
        for (int i = 0; i < _pooledObjects.Count; i++)
        {
            var pooled = _pooledObjects[i];
            if (pooled.IsDestroyed || pooled.Name != objectName) continue;
            _pooledObjects.RemoveAt(i);
            pooled.SetActive(true);
            return pooled;
        }
        foreach (var template in PrefabsForPool)
        {
            if (!template.Exists() || template.Name != objectName) continue;
            // A new copy every time: an instance hidden under another panel is inactive but still in use.
            var copy = CopierOf(template).GetNew(Vector3.Zero, Quaternion.Identity);
            if (copy == null) return null;
            copy.Name = objectName;
            copy.Transform.LocalPosition = Vector3.Zero;
            return copy;
        }
        return null;
    }

    private void PoolObject(GameObject obj)
    {
        if (!obj.Exists()) return;
        obj.SetActive(false);
        _pooledObjects.Add(obj);
    }

    private TemplatePool CopierOf(GameObject template)
    {
        if (!copiers.TryGetValue(template, out var pool))
        {
            pool = new TemplatePool(template, Transform);
            copiers[template] = pool;
        }
        return pool;
    }
}
