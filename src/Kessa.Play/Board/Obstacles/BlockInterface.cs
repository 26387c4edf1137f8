using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Pools;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Play.Art;
using Kessa.Play.Effects;
using Kessa.Play.Effects.Idle;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Obstacles;

/// <summary>An obstacle. While it stands in a cell, nothing falls into or out of that cell.</summary>
public abstract class BlockInterface(IBlockType type) : Component
{
    private int eventCountBorn;
    private Node? standIn;

    /// <summary>The kind, with the strength that is left.</summary>
    public IBlockType BlockType { get; private set; } = type;

    public Slot Slot { get; internal set; } = null!;

    /// <summary>The obstacle is on its way out, and no longer protects a piece under it.</summary>
    public bool Destroying { get; protected set; }

    public virtual bool EnableBoosterHammer => true;

    /// <summary>Whether the candy pack and the line boosters may be aimed at it.</summary>
    public virtual bool EnableBoosterCandyPack => true;

    /// <summary>Whether the candy crane may pick it up: no obstacle lets it.</summary>
    public virtual bool EnableBoosterCandyCrane => false;

    /// <summary>Whether a match beside it strikes it.</summary>
    public virtual bool CanBeCrushedByNearSlot => true;

    /// <summary>Whether a rescue picture under it must wait until it has gone.</summary>
    public virtual bool CoversPictures => false;

    protected GameMain Game => Slot.Board.Game;

    protected SpriteRenderer Picture { get; private set; } = null!;

    protected virtual string SpriteName => BoardSprites.Obstacle(BlockType)!;

    protected virtual IdleAnimationType? Idle => null;

    /// <summary>Takes one blow, given the colour of what struck and the second colour of a mix.</summary>
    public abstract void BlockCrush(int fromCrushId, int subId);

    /// <summary>Takes a booster that is aimed at it, ahead of that booster's ordinary blow.</summary>
    public virtual void CrushByBooster(BoosterType booster)
    {
    }

    /// <summary>Goes with a cell that leaves the board, which uncovers nothing.</summary>
    internal void Discard()
    {
        Destroying = true;
        ShowAs(null);
        Slot.SetBlock(null);
        Node.Destroy();
    }

    /// <summary>Runs once the obstacle stands in its cell.</summary>
    protected override void Awake()
    {
        eventCountBorn = Game.EventCount;
        Node.Layer = BoardLayers.Obstacles;
        Picture = Node.AddSprite(SpriteName);
        if (Idle is { } kind)
        {
            Picture.Node.Add(new IdleMotion(kind));
        }
    }

    /// <summary>Uses up this board event's one blow. False if it is used already, or the obstacle was made in it.</summary>
    protected bool TakesHit()
    {
        if (Destroying || eventCountBorn == Game.EventCount)
        {
            return false;
        }

        eventCountBorn = Game.EventCount;
        return true;
    }

    /// <summary>Becomes another kind, as a rule the next weaker one, and shows it.</summary>
    protected void Become(IBlockType kind)
    {
        BlockType = kind;
        Picture.Sprite = World.Content.Sprites[SpriteName];
    }

    /// <summary>Shows an effect in place of the picture, until the next one; with none, the picture again.</summary>
    protected void ShowAs(EffectKey? effect)
    {
        standIn?.Despawn();
        standIn = effect is { } key ? BoardEffects.Spawn(key, Node) : null;
        Picture.Enabled = standIn is null;
    }

    /// <summary>Shows an effect in place of the picture for a while, and then another or the picture.</summary>
    protected IEnumerator<Wait> Perform(EffectKey effect, float seconds, EffectKey? then = null)
    {
        ShowAs(effect);
        yield return Wait.Seconds(seconds);
        ShowAs(then);
    }

    /// <summary>Shows a blow that it survives.</summary>
    protected void Flinch()
    {
        Node.KillTweens();
        Node.Scale = Vector2.One;
        Node.PunchScale(new Vector2(0.18f, -0.14f), 0.35f);
    }

    /// <summary>Leaves the board, and lets the pieces fall again.</summary>
    protected void Remove()
    {
        Slot.Board.TellObstacleTaken(this);
        Discard();
        if (CoversPictures)
        {
            Slot.Board.Pictures.CheckRescueGingerMan(Slot);
        }
    }
}
