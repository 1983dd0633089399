using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Metagame;

/// <summary>A chest of items opened with keys: each item taken uses the last active key.</summary>
public class ChestReward : FrameworkBehaviour
{
    private const int MaxKeysToExpand = 4;
    private static readonly float[] KeyX = [-300, -150, 0, 150, 300];

    public readonly List<ChestRewardKey> Keys = [];
    public Transform? layerKeys;
    public Template? keySample;

    protected override void Awake()
    {
        base.Awake();
        Keys.AddRange(GetComponentsInChildren<ChestRewardKey>(true));
    }

    /// <summary>Whether any key is left.</summary>
    public bool Is()
    {
        for (int i = 0; i < Keys.Count; i++)
            if (Keys[i].isActive) return true;
        return false;
    }

    /// <summary>Uses the last active key.</summary>
    public void Consume()
    {
        for (int i = Keys.Count - 1; i >= 0; i--)
        {
            if (!Keys[i].isActive) continue;
            Keys[i].Use();
            return;
        }
    }

    /// <summary>Two more keys for a chest of at most four, active keys first, laid out in a row of five.</summary>
    public void Expand()
    {
        if (Keys.Count > MaxKeysToExpand) return;
        for (int n = 0; n < 2; n++)
        {
            var key = LibraryBase.Create(keySample, layerKeys ?? Transform)?.GetComponent<ChestRewardKey>();
            if (key != null) Keys.Add(key);
        }
        for (int i = 0; i < Keys.Count; i++)
        {
            for (int j = i + 1; j < Keys.Count; j++)
            {
                if (Keys[i].isActive || !Keys[j].isActive) continue;
                (Keys[i], Keys[j]) = (Keys[j], Keys[i]);
            }
        }
        for (int i = 0; i < Keys.Count && i < KeyX.Length; i++)
            Keys[i].Transform.LocalPosition = new Vector3(KeyX[i], 0, 0);
    }
}
