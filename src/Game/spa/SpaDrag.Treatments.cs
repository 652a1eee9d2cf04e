using System.Numerics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Spa;

/// <summary>
/// The treatments that run at the end of every drag step: they fade face sprites by fixed alpha steps (32-bit,
/// never clamped) while the tool's own origin is strictly inside the target's drawn bounds, and at a threshold end
/// the tool's turn and tell the sequencer.
/// </summary>
public sealed partial class SpaDrag
{
    void Treat(float x, float y)
    {
        switch (GameObject.Name)
        {
            case "Shower": Shower(x, y); break;
            case "Towel": Towel(x, y); break;
            case "Pimple_Remover": PimpleRemover(x, y); break;
            case "Green_Brush": GreenBrush(x, y); break;
            case "Cucumber1": Cucumber(x, y, "Cucumber1_Ind", new Vector3(-1.19f, 2.34f, 0), cucumber1_comp, spa => spa.cucumber1_helper = true); break;
            case "Cucumber2": Cucumber(x, y, "Cucumber2_Ind", new Vector3(1.27f, 2.43f, 0), cucumber2_comp, spa => spa.cucumber2_helper = true); break;
        }
    }

    void Shower(float x, float y)
    {
        var spa = FindObjectOfType<Spa_Script>();
        bool secondPass = spa.shower_helper;
        var target = secondPass ? "GreenMask" : "DustMask";
        if (!Over(target, x, y)) return;
        if (Alpha(target) >= 0)
        {
            Fade(target, -0.005f);
            for (int i = 1; i <= 8; i++) Fade("WaterDrop" + i, 0.007f);
        }
        else
        {
            EndTurn();
            if (!secondPass) spa.shower_drag();
            else spa.shower_drag2();
        }
    }

    void Towel(float x, float y)
    {
        if (!Over("face", x, y))
        {
            Sound("Towel_Sound").Stop();
            return;
        }
        if (!Sound("Towel_Sound").IsPlaying) Sound("Towel_Sound").Play();
        var spa = FindObjectOfType<Spa_Script>();
        bool secondPass = spa.towel_helper;
        if (Alpha("WaterDrop1") >= 0)
        {
            for (int i = 1; i <= 8; i++) Fade("WaterDrop" + i, -0.007f);
        }
        else
        {
            EndTurn();
            if (!secondPass) spa.towel_drag();
            else spa.towel_drag2();
        }
    }

    void PimpleRemover(float x, float y)
    {
        bool overAny = false;
        for (int i = 1; i <= 4; i++)
        {
            var pimple = "Pimple" + i;
            if (!Over(pimple, x, y)) continue;
            overAny = true;
            if (Alpha(pimple) >= 0) Fade(pimple, -0.1f);
        }
        if (overAny)
        {
            if (!Sound("Pimple_Sound").IsPlaying) Sound("Pimple_Sound").Play();
        }
        else Sound("Pimple_Sound").Stop();
    }

    void GreenBrush(float x, float y)
    {
        if (!Over("face", x, y))
        {
            Sound("Green_Brush_Sound").Stop();
            return;
        }
        if (!Sound("Green_Brush_Sound").IsPlaying) Sound("Green_Brush_Sound").Play();
        if (Alpha("GreenMask") <= 1) Fade("GreenMask", 0.005f);
        else
        {
            EndTurn();
            FindObjectOfType<Spa_Script>().green_brush_drag();
        }
    }

    void Cucumber(float x, float y, string dropZone, Vector3 place, Action placed, Action<Spa_Script> setFlag)
    {
        if (!Over(dropZone, x, y)) return;
        EndTurn();
        GameObject.TweenLocalPosition(place, 0.3f).SetEase(Ease.Linear).OnComplete(placed);
        Find(dropZone).GetComponent<SpriteRenderer>().Enabled = false;
        setFlag(FindObjectOfType<Spa_Script>());
    }

    /// <summary>Removes this component and one box collider: the tool cannot be picked up again and gets no release.</summary>
    void EndTurn()
    {
        Destroy(this);
        Destroy(GetComponent<BoxCollider>());
    }

    bool Over(string target, float x, float y) => Find(target).GetComponent<SpriteRenderer>().Bounds.ContainsStrict(x, y);

    float Alpha(string name) => Find(name).GetComponent<SpriteRenderer>().Color.A;

    void Fade(string name, float d)
    {
        var renderer = Find(name).GetComponent<SpriteRenderer>();
        renderer.Color = Color.WhiteWithAlpha(renderer.Color.A + d);
    }
}
