using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>Builds a scene's objects the way a scene file reads: names, parents, positions, sprites, sounds, bindings.</summary>
public sealed class SceneBuilder(GameEngine engine, string sceneName)
{
    public GameEngine Engine { get; } = engine;
    public string SceneName { get; } = sceneName;

    /// <summary>A new object at the top of the scene.</summary>
    public ObjectBuilder Object(string name) => new(this, Engine.CreateObject(name));

    /// <summary>A new object under <paramref name="parent"/>.</summary>
    public ObjectBuilder Object(string name, GameObject parent) => new(this, Engine.CreateObject(name, parent));

    /// <summary>The main camera, centred on the view.</summary>
    public Camera Camera()
    {
        var camera = Engine.CreateObject("Main Camera").AddComponent<Camera>();
        return camera;
    }

    /// <summary>The scene's back (see <see cref="MakeoverDuel.Engine.BackKey"/>): the back key calls <paramref name="operation"/> on <paramref name="target"/>.</summary>
    public BackKey Back(Component target, string operation, params object?[] arguments)
    {
        var key = Engine.CreateObject("Back_Key").AddComponent<BackKey>();
        key.Bind(target, operation, arguments);
        return key;
    }

    /// <summary>A picture from the resource folder; a missing one is logged and leaves the renderer without a picture.</summary>
    public Sprite? Sprite(string path)
    {
        var sprite = Engine.Resources.LoadSprite(path);
        if (sprite is null && Engine.Resources.Root is not null) Engine.Log.Write($"[content] scene '{SceneName}' asks for a missing picture '{path}'");
        return sprite;
    }

    public AudioClip? Clip(string name)
    {
        var clip = Engine.Resources.LoadClip(name);
        if (clip is null && Engine.Resources.Root is not null) Engine.Log.Write($"[content] scene '{SceneName}' asks for a missing sound '{name}'");
        return clip;
    }
}

/// <summary>One object being built; every call returns the builder so a scene reads as a list of lines.</summary>
public readonly struct ObjectBuilder(SceneBuilder scene, GameObject target)
{
    public GameObject Object { get; } = target;
    public SceneBuilder Scene { get; } = scene;

    public static implicit operator GameObject(ObjectBuilder b) => b.Object;

    public ObjectBuilder Child(string name) => Scene.Object(name, Object);

    public ObjectBuilder At(float x, float y, float z = 0) { Object.Transform.LocalPosition = new Vector3(x, y, z); return this; }
    public ObjectBuilder Scale(float s) { Object.Transform.LocalScale = new Vector3(s, s, 1); return this; }
    public ObjectBuilder Scale(float x, float y) { Object.Transform.LocalScale = new Vector3(x, y, 1); return this; }
    public ObjectBuilder Rotation(float degrees) { Object.Transform.LocalRotation = new Vector3(0, 0, degrees); return this; }
    public ObjectBuilder Inactive() { Object.SetActive(false); return this; }

    /// <summary>A sprite renderer with the picture at <paramref name="path"/>.</summary>
    public ObjectBuilder Sprite(string path, int order = 0, float alpha = 1f, bool visible = true, int layer = 0)
    {
        var r = Object.AddComponent<SpriteRenderer>();
        r.Sprite = Scene.Sprite(path);
        r.SortingOrder = order;
        r.SortingLayer = layer;
        r.Color = Color.WhiteWithAlpha(alpha);
        r.Enabled = visible;
        return this;
    }

    public ObjectBuilder Tint(Color color)
    {
        var r = Object.GetComponent<SpriteRenderer>();
        r.Color = color;
        return this;
    }

    /// <summary>A box collider of the given size (or the sprite's rectangle when none).</summary>
    public ObjectBuilder Collider(float width = 0, float height = 0, float offsetX = 0, float offsetY = 0)
    {
        var c = Object.AddComponent<BoxCollider>();
        if (width > 0 && height > 0) c.Size = new Vector2(width, height);
        c.Offset = new Vector2(offsetX, offsetY);
        return this;
    }

    /// <summary>An interface picture; size 0 takes the sprite's own size.</summary>
    public ObjectBuilder Image(string path, float width = 0, float height = 0, bool blocks = true)
    {
        var image = Object.AddComponent<UIImage>();
        image.Sprite = Scene.Sprite(path);
        image.Size = new Vector2(width, height);
        image.BlocksPointer = blocks;
        return this;
    }

    public ObjectBuilder ImageTint(Color color)
    {
        Object.GetComponent<UIImage>().Color = color;
        return this;
    }

    /// <summary>An invisible interface rectangle (a hit area or scroll content).</summary>
    public ObjectBuilder Rect(float width, float height, float pivotX = 0.5f, float pivotY = 0.5f, bool blocks = false)
    {
        var rect = Object.AddComponent<UIRect>();
        rect.Size = new Vector2(width, height);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.BlocksPointer = blocks;
        return this;
    }

    public ObjectBuilder Text(string text, float size, Color? color = null, TextAlign align = TextAlign.Center, float width = 4, float height = 1, Color? outline = null)
    {
        var t = Object.AddComponent<UIText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color ?? Color.White;
        t.Align = align;
        t.Size = new Vector2(width, height);
        t.Outline = outline;
        return this;
    }

    /// <summary>The text on this object shrinks to fit its width when it is too long (see <see cref="UIText.ShrinkToFit"/>).</summary>
    public ObjectBuilder ShrinkToFit()
    {
        Object.GetComponent<UIText>().ShrinkToFit = true;
        return this;
    }

    /// <summary>An interface button calling <paramref name="operation"/> on <paramref name="target"/> (with fixed arguments, if any); the name is checked now.</summary>
    public ObjectBuilder Button(Component target, string operation, params object?[] arguments)
    {
        Object.AddComponent<UIButton>().Bind(target, operation, arguments);
        return this;
    }

    /// <summary>An interface button that calls <paramref name="operation"/> the moment it is pressed, not at the release.</summary>
    public ObjectBuilder PressButton(Component target, string operation, params object?[] arguments)
    {
        Object.AddComponent<UIButton>().BindPress(target, operation, arguments);
        return this;
    }

    /// <summary>A button on a world sprite (it needs a collider), with fixed arguments, if any.</summary>
    public ObjectBuilder SpriteButton(Component target, string operation, params object?[] arguments)
    {
        Object.AddComponent<SpriteButton>().Bind(target, operation, arguments);
        return this;
    }

    /// <param name="pitchSpread">Semitones each play may be pitched up or down (see <see cref="AudioSource.PitchSpread"/>).</param>
    public ObjectBuilder Audio(string clip, bool loop = false, float volume = 1f, bool playOnStart = false, float pitchSpread = 0)
    {
        var a = Object.AddComponent<AudioSource>();
        a.Clip = Scene.Clip(clip);
        a.Loop = loop;
        a.Volume = volume;
        a.PlayOnStart = playOnStart;
        a.PitchSpread = pitchSpread;
        return this;
    }

    public ObjectBuilder Particles(ParticleSettings settings, int order = 50, bool playOnStart = false)
    {
        var p = Object.AddComponent<ParticleSystem>();
        p.Settings = settings;
        p.SortingOrder = order;
        p.PlayOnStart = playOnStart;
        return this;
    }

    public ObjectBuilder With<T>(Action<T>? configure = null) where T : Component, new()
    {
        var c = Object.AddComponent<T>();
        configure?.Invoke(c);
        return this;
    }

    public T Add<T>() where T : Component, new() => Object.AddComponent<T>();
}
