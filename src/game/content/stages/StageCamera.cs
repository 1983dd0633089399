/*
 * Awake saves the main camera's size, depth cue and position before overwriting them with the
 * StageLayout values, and OnDestroy writes the saved ones back.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using L = BrickDuel.Game.Content.Stages.StageLayout;

namespace BrickDuel.Game.Content.Stages;

/// <summary>Frames the stage with the main camera while the stage scene lives, and gives the camera back as it was.</summary>
public sealed class StageCamera : Behaviour
{
    /// <summary>
    /// Null when Awake found no main camera; OnDestroy then restores nothing.
    /// </summary>
    private Camera? _camera;
    private float _size;
    private float _depthCue;
    private System.Numerics.Vector3 _position;

    protected override void Awake()
    {
        _camera = PlayBehaviour.This?.mainCamera;
        if (_camera == null) return;
        _size = _camera.OrthographicSize;
        _depthCue = _camera.DepthCue;
        _position = _camera.Transform.Position;
        // Half the height: 12 shows 24 world units, the 2048 / 24 ≈ 85.3 canvas units per world
        // unit by which StageLayout.World lines timers and panels up with the pads.
        _camera.OrthographicSize = L.CameraSize;
        _camera.DepthCue = L.DepthCue;
        _camera.Transform.Position = L.CameraPosition;
    }

    protected override void OnDestroy()
    {
        if (_camera == null) return;
        _camera.OrthographicSize = _size;
        _camera.DepthCue = _depthCue;
        _camera.Transform.Position = _position;
    }
}
