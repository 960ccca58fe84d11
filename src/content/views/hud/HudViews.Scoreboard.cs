/*
 * Builds the scoreboard tab and the player rows shown in it. Scoreboard puts a ScoreboardInformer
 * on the root and fills its fields with three row templates, the icons a row may need, and the
 * titles and lists of both layouts. Row finds the template for a look, and ScoreRow draws it.
 * Headings and ScoreRow both take their places from Columns, so the titles stay in line with the
 * cells under them. Register, in the same class, puts Scoreboard and ScoreRow under their resource
 * paths.
 */
using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;

namespace Vardelin.Content.Views;

// The scoreboard tab and its rows: one list in a battle together, two team lists side by side in a team battle.
public static partial class HudViews
{
    /// <summary>
    /// The member names become part of the row's resource path through ToString, in Register as
    /// well as in Row, so renaming one changes the path its view is stored and loaded under.
    /// </summary>
    public enum ScoreRowLook
    {
        Together,
        Red,
        Green,
    }

    private const float RowHeight = 50;
    private const float WideRow = 860;
    /// <summary>
    /// Two team rows fit side by side in WideRow with 20 between them: 860 - 2 * 420.
    /// </summary>
    private const float TeamRow = 420;

    private static SceneObject Scoreboard()
    {
        var root = View.Root("ScoreboardPanel");
        var informer = root.SceneObject.AddComponent<ScoreboardInformer>();
        informer.playerScoreItem = Row(ScoreRowLook.Together);
        informer.playerScoreItemRed = Row(ScoreRowLook.Red);
        informer.playerScoreItemGreen = Row(ScoreRowLook.Green);
        informer.AddFriendSprite = Icons.Sprite(Icon.AddFriend);
        informer.AddFriendPendingSprite = Icons.Sprite(Icon.Pending);
        informer.FriendSprite = Icons.Sprite(Icon.Friend);
        informer.maleIcon = Icons.Sprite(Icon.Male);
        informer.femaleIcon = Icons.Sprite(Icon.Female);

        // The tab's title, where the other tabs of the battle show theirs.
        Screens.AttributesView.BattleHeader(root, "id_tab_scoreboard").SetActive(true);
        // Both sets of titles stand in the same place, so they would overlap if shown together.
        // Nothing here chooses between them; the informer gets each as an object of its own.
        var together = View.Box(root, "TogetherTitles", new Vector2(0.5f, 1), new Vector2(WideRow, 40));
        Headings(together, WideRow);
        informer.pveTitles = together.SceneObject;
        var teams = View.Box(root, "TeamTitles", new Vector2(0.5f, 1), new Vector2(WideRow, 40));
        // Each team's title is as wide as that team's list and is held to its own end of the 860
        // box, which puts it above the list.
        View.Local(teams, "Red", new Vector2(0, 1), new Vector2(TeamRow, 40), Vector2.Zero, "id_team_red", Look.Body,
            TextAlignment.MiddleCenter, Look.RedTeam, FontWeight.Bold);
        View.Local(teams, "Green", new Vector2(1, 1), new Vector2(TeamRow, 40), Vector2.Zero, "id_team_green",
            Look.Body, TextAlignment.MiddleCenter, Look.GreenTeam, FontWeight.Bold);
        informer.pvpTitles = teams.SceneObject;

        informer.scoresContent = List(root, "Scores", new Vector2(0.5f, 1), WideRow, Vector2.Zero);
        // The team lists hang from the top centre, so each is moved sideways by (860 - 420) / 2 =
        // 220, red to the left and green to the right.
        informer.scoresRedContent = List(root, "RedScores", new Vector2(0.5f, 1), TeamRow,
            new Vector2(-(WideRow - TeamRow) / 2, 0));
        informer.scoresGreenContent = List(root, "GreenScores", new Vector2(0.5f, 1), TeamRow,
            new Vector2((WideRow - TeamRow) / 2, 0));
        return root.SceneObject;
    }

    private static SceneObject List(RectTransform root, string name, Vector2 anchor, float width, Vector2 offset)
    {
        // The height has room for 8 rows with their gaps: 8 * (50 + 6) = 448. The 6 is the
        // column's spacing on the next line, so the two change together. Moving down by 48 clears
        // the 40 of the titles and leaves 8 between.
        var list = View.Box(root, name, anchor, new Vector2(width, 8 * (RowHeight + 6)), offset - new Vector2(0, 48));
        View.Column(list, 6).ControlChildWidth = true;
        return list.SceneObject;
    }

    /// <summary>
    /// The crown and friend columns get no title, so those two places stay blank above the rows.
    /// </summary>
    private static void Headings(RectTransform box, float width)
    {
        var columns = Columns(width);
        Heading(box, "Rank", columns.Rank, "id_score_rank", TextAlignment.MiddleCenter);
        Heading(box, "Level", columns.Level, "id_score_level", TextAlignment.MiddleCenter);
        Heading(box, "Name", columns.Name, "id_score_name", TextAlignment.MiddleLeft);
        Heading(box, "Score", columns.Score, "id_score_points", TextAlignment.MiddleRight);
    }

    private static void Heading(RectTransform box, string name, (float X, float W) column, string key,
        TextAlignment alignment) => View.Local(box, name, new Vector2(0, 0.5f), new Vector2(column.W, 40),
        new Vector2(column.X, 0), key, Look.Small, alignment, Look.Quiet, FontWeight.SemiBold);

    /// <summary>Where each column of a row of that width stands: its left edge and width.</summary>
    private static ((float X, float W) Rank, (float X, float W) Level, (float X, float W) Name, (float X, float W) Alfa,
        (float X, float W) Score, (float X, float W) Friend) Columns(float width)
    {
        const float pad = 12;
        var rank = (pad, 40f);
        var level = (pad + 48, 64f);
        // The right side is reckoned inward from the right edge: friend button, score, crown. The
        // name comes last because it takes what is left.
        var friend = (width - pad - 44, 44f);
        // A team's row is half as wide: its score needs no more than a few digits, and the name takes the rest.
        var scoreWidth = width < WideRow ? 64f : 110f;
        // The 44 repeats the friend column's width and the second 12 is the gap before it. The
        // score starts at 682 in a row of 860, and at 420 - 12 - 44 - 12 - 64 = 288 in a team's
        // row.
        var score = (width - pad - 44 - 12 - scoreWidth, scoreWidth);
        var alfa = (score.Item1 - 40, 32f);
        // The name starts at 132, 8 after the level badge, and ends 8 before the crown: 502 wide
        // in a row of 860, 108 in a team's row.
        var name = (pad + 48 + 72, alfa.Item1 - (pad + 48 + 72) - 8);
        return (rank, level, name, alfa, score, friend);
    }

    /// <summary>
    /// Prefers the view registered for this look; when the load gives null it makes a template
    /// straight from ScoreRow, so the informer has a row to copy either way.
    /// </summary>
    private static SceneObject Row(ScoreRowLook look) => Assets.Load<SceneObject>(ViewPaths.ScoreRow(look.ToString()))
        ?? Assets.MakeTemplate(() => ScoreRow(look));

    private static SceneObject ScoreRow(ScoreRowLook look)
    {
        var width = look == ScoreRowLook.Together ? WideRow : TeamRow;
        var tint = look switch
        {
            ScoreRowLook.Red => Look.RedTeam,
            ScoreRowLook.Green => Look.GreenTeam,
            _ => Look.Accent,
        };
        var box = RectTransform.Create("PlayerScoreItem");
        box.AnchorMin = box.AnchorMax = box.Pivot = new Vector2(0, 1);
        box.SizeDelta = new Vector2(width, RowHeight);
        box.Paint(Look.Raised, Look.Radius * 0.75f).RaycastTarget = false;
        var row = box.SceneObject.AddComponent<PlayerScoreItem>();
        // These two backgrounds are made before the cells so that the cells are drawn over them.
        row.PanelFriendBg = View.Box(box, "FriendBg").Paint(new Color(1, 1, 1, 0.03f), Look.Radius * 0.75f);
        row.PanelMeBg = View.Box(box, "MeBg").Paint(tint with { A = 0.22f }, Look.Radius * 0.75f);
        row.PanelFriendBg.RaycastTarget = row.PanelMeBg.RaycastTarget = false;
        View.Box(box, "Stripe", new Vector2(0, 0.5f), new Vector2(5, RowHeight - 14), new Vector2(4, 0)).Paint(tint, 2)
            .RaycastTarget = false;
        var c = Columns(width);
        row.position = Cell(box, "Position", c.Rank, TextAlignment.MiddleCenter, FontWeight.Bold);
        var badge = View.Box(box, "LevelBadge", new Vector2(0, 0.5f), new Vector2(c.Level.W, 32), new Vector2(c.Level.X, 0));
        badge.Paint(Look.Inset, 16).RaycastTarget = false;
        row.level = View.Text(badge, "LevelBadge", "", Look.Small, TextAlignment.MiddleCenter, Look.Experience,
            FontWeight.Bold);
        row.playerName = Cell(box, "PlayerName", c.Name, TextAlignment.MiddleLeft, FontWeight.SemiBold);
        // With rich text off, tags typed into a player's name show as plain characters.
        row.playerName.Rich = false;
        // A long name shrinks on its line rather than breaking in two under the next row's.
        row.playerName.Wrap = false;
        // The row's field gets an image, but one that is 1 by 1 and switched off, so it takes no
        // place among the columns.
        row.genderImage = View.Image(box, "Gender", Icon.Male, Look.Quiet, new Vector2(0, 0.5f), new Vector2(1, 1));
        row.genderImage.Enabled = false;
        row.alfaIcon = View.Image(box, "Alfa", Icon.Crown, Look.Coin, new Vector2(0, 0.5f), new Vector2(28, 28),
            new Vector2(c.Alfa.X, 0)).SceneObject;
        row.score = Cell(box, "Score", c.Score, TextAlignment.MiddleRight, FontWeight.Bold);
        var friend = View.Box(box, "FriendButton", new Vector2(0, 0.5f), new Vector2(c.Friend.W, c.Friend.W),
            new Vector2(c.Friend.X, 0));
        // A radius of half the width turns the square into a disc.
        row.FriendButtonBg = friend.Paint(Look.Accent, c.Friend.W / 2);
        // The button is pressed through this graphic, so it has to take the pointer, unlike the
        // row's backgrounds.
        row.FriendButtonBg.RaycastTarget = true;
        row.FriendButton = friend.SceneObject.AddComponent<Button>();
        row.FriendButton.TargetGraphic = row.FriendButtonBg;
        row.FriendIcon = View.Image(friend, "FriendIcon", Icon.AddFriend, Look.Text, Centre, new Vector2(26, 26));
        return box.SceneObject;
    }

    private static Label Cell(RectTransform row, string name, (float X, float W) column, TextAlignment alignment,
        FontWeight weight) => View.Text(row, name, new Vector2(0, 0.5f), new Vector2(column.W, RowHeight - 8),
        new Vector2(column.X, 0), "", Look.Body - 2, alignment, weight: weight);
}
