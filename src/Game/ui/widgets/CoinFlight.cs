using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Game.UI.Widgets;

/// <summary>
/// Coins flying from a collected reward to the gold counter: they burst out of the reward, arc over and land one
/// after another, and the counter gives a little bounce as each arrives. Drawn over every form, on real time, so
/// they fly whatever the game's time scale; their spread comes from the effects' random stream.
/// </summary>
public sealed class CoinFlight : Component
{
    public const float FlightSeconds = 0.62f;
    public const float Stagger = 0.05f;
    /// <summary>Canvas units the coins scatter to around the reward before they turn for the counter.</summary>
    public const float Scatter = 260f;

    public static CoinFlight? Instance;

    /// <summary>The coin pictures, all hidden between flights; a flight uses as many as there are.</summary>
    public readonly List<RectNode> coins = new();

    private readonly List<Flight> flights = new();
    private RectNode? target;
    private float bounce = -1f;

    private struct Flight
    {
        public Vector2 From, Via, To;
        public float Delay, Age;
        public bool Landed;
    }

    /// <summary>Holds the coins where they are (a visual test scene stops them mid-flight for its picture).</summary>
    public bool Paused { get; set; }

    /// <summary>Coins that have landed on the counter since the game began.</summary>
    public int Arrived { get; private set; }
    /// <summary>Coins in the air now.</summary>
    public int InFlight
    {
        get
        {
            var n = 0;
            foreach (var f in flights)
                if (!f.Landed) n++;
            return n;
        }
    }

    protected override void Awake()
    {
        Instance = this;
        foreach (var c in coins) c.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Sends every coin from <paramref name="from"/> (a node over the reward) to <paramref name="to"/> (the gold counter).</summary>
    public void Launch(RectNode from, RectNode to)
    {
        var canvas = GetComponent<RectNode>()?.RootCanvas();
        if (canvas is null) return;
        var start = Centre(from);
        var end = Centre(to);
        target = to;
        flights.Clear();
        for (var i = 0; i < coins.Count; i++)
        {
            var angle = EffectRandom.Range(0f, MathF.Tau);
            var reach = Scatter * (0.4f + 0.6f * EffectRandom.Value);
            var spread = new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.6f + 0.4f) * reach;
            flights.Add(new Flight { From = start, Via = start + spread, To = end, Delay = i * Stagger });
            coins[i].GameObject.SetActive(true);
            Place(i, start, 0f);
        }
    }

    private static Vector2 Centre(RectNode node)
    {
        var r = node.CanvasRect;
        return new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
    }

    protected override void LateUpdate()
    {
        if (Paused || (flights.Count == 0 && bounce < 0f)) return;
        var dt = Time.UnscaledDeltaTime;
        for (var i = 0; i < flights.Count; i++)
        {
            var f = flights[i];
            if (f.Landed) continue;
            f.Age += dt;
            var t = Math.Clamp((f.Age - f.Delay) / FlightSeconds, 0f, 1f);
            if (t >= 1f)
            {
                f.Landed = true;
                coins[i].GameObject.SetActive(false);
                Arrived++;
                bounce = 0f;
            }
            else if (f.Age >= f.Delay)
            {
                // out to the scatter point fast, then a falling curve in to the counter
                // a curve through the scatter point: out fast, then falling in to the counter
                var u = 1f - t;
                var p = u * u * f.From + 2f * u * t * f.Via + t * t * f.To;
                Place(i, p, t);
            }
            flights[i] = f;
        }
        Bounce(dt);
        if (InFlight == 0) flights.Clear();
    }

    private void Place(int index, Vector2 at, float t)
    {
        var coin = coins[index];
        coin.AnchoredPosition = at;
        var s = 1.15f - 0.4f * t;
        coin.Transform.LocalScale = new Vector3(s, s, 1f);
    }

    // the counter's little jump as a coin lands
    private void Bounce(float dt)
    {
        if (bounce < 0f || target is null) return;
        bounce += dt;
        const float length = 0.16f;
        var t = Math.Clamp(bounce / length, 0f, 1f);
        var s = 1f + 0.18f * MathF.Sin(t * MathF.PI);
        target.Transform.LocalScale = new Vector3(s, s, 1f);
        if (t >= 1f) bounce = -1f;
    }
}
