/*
 * Distinguishes two ways to load a scene; a default value means Single.
 */
namespace BrickDuel.Platform.Scenes;

public enum LoadSceneMode { Single, Additive }
