/*
 * Shows a group of friends under a header that opens and closes. FillOut builds the first lines,
 * and UpdatePanel later matches them to a new list, then restores the selection by player name.
 * Both end their layout work in UpdateFill, which derives visibility, arrow and header count from
 * the number of friends and the open flag. The first line lives in the template object itself and
 * later lines are created from it, so clearing code has to spare that object.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Stage;
using Stage.Interface;
using Tovik.Core;

namespace Tovik.Vardelin;

/// <summary>One collapsible group of friends; its lines are reused across refreshes, line i taking friend i.</summary>
public sealed class FriendsAccordionPanel : UiScreen
{
    public const float FillArrowSeconds = 0.1f;
    public const float ToggleArrowSeconds = 0.2f;

    private readonly List<FriendLine> _friendLines = [];
    private readonly string _headerLocalId;
    private readonly FriendsGroup _friendGroup;
    private List<FriendData> _friendsData;
    private ButtonBase? _openButton;
    private bool _isOpen;
    private FriendsAccordionPanelInformer _informer = null!;

    public FriendsAccordionPanel(FriendsGroup group, List<FriendData> friendsData, string headerLocalId)
    {
        _friendGroup = group;
        _friendsData = friendsData;
        _headerLocalId = headerLocalId;
    }

    public override int Type => 0;

    public bool IsOpen => _isOpen;

    public FriendsGroup Group => _friendGroup;

    public IReadOnlyList<FriendLine> Lines => _friendLines;

    public FriendsAccordionPanelInformer Informer => _informer;

    protected override void OnInit(SceneObject resource)
    {
        base.OnInit(resource);
        FillOut();
    }

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        FillOut();
    }

    public void FillOut()
    {
        _informer = Resource!.GetComponent<FriendsAccordionPanelInformer>()!;
        _openButton = ButtonWrap.Of(_informer.Button, OnOpenButtonClick);
        // Removes leftover children first, so that new lines are not added beside old ones.
        ClearLines();
        SortData();
        for (var i = 0; i < _friendsData.Count; i++)
        {
            var line = NewLine(i);
            line.SetData(_friendsData[i]);
            line.Hide();
            _friendLines.Add(line);
        }
        UpdateFill();
    }

    public void UpdateFill()
    {
        var count = _friendsData.Count;
        // An empty Pending group disappears entirely, whereas other empty groups keep a closed
        // header with a disabled button.
        if (_friendGroup == FriendsGroup.Pending && count == 0)
        {
            Resource!.SetActive(false);
        }
        else if (count > 0)
        {
            // Repeated on each fill, so a Pending group the player closed opens again at the next
            // refresh.
            if (_friendGroup == FriendsGroup.Pending)
                _isOpen = true;
            Resource!.SetActive(true);
            _informer.FriendLine.SetActive(_isOpen);
            _informer.EndLine.SetActive(_isOpen);
            ShowLines(_isOpen);
            _openButton!.Enable();
        }
        else
        {
            Resource!.SetActive(true);
            _informer.FriendLine.SetActive(false);
            _informer.EndLine.SetActive(false);
            _openButton!.Disable();
            _isOpen = false;
        }
        // Lines created since the last fill were added under the content, so the header and end
        // line are moved back to its edges.
        _informer.HeaderLine.Transform.SetAsFirstSibling();
        _informer.EndLine.Transform.SetAsLastSibling();
        TweenArrow(FillArrowSeconds);
        _informer.HeaderLocalization.Key = _headerLocalId;
        _informer.HeaderLocalization.SetParameter("count", count.ToString(CultureInfo.CurrentCulture));
    }

    public void UpdatePanel(List<FriendData> friends)
    {
        // Remembered by name before the data changes, because line i may hold a different friend
        // afterwards.
        var selected = GetSelectedLine()?.PlayerName;
        // A group that gains its first friend (a request just accepted) opens, so the new friend is seen.
        if (_friendsData.Count == 0 && friends.Count > 0)
            _isOpen = true;
        _friendsData = friends;
        SortData();
        for (var i = 0; i < _friendsData.Count; i++)
        {
            if (i < _friendLines.Count)
            {
                _friendLines[i].SetData(_friendsData[i]);
                continue;
            }
            var line = NewLine(i);
            line.SetData(_friendsData[i]);
            _friendLines.Add(line);
        }
        // Runs from the end so that removal does not shift indexes still to visit: with 5 lines
        // and 3 friends it drops 4, then 3.
        for (var i = _friendLines.Count - 1; i >= _friendsData.Count; i--)
        {
            var line = _friendLines[i];
            // Needed before ClearLine, which does not dispose a line living in the template
            // object. Without it that old line would go on answering clicks and account events.
            line.Unbind();
            ClearLine(line);
            _friendLines.RemoveAt(i);
        }
        UpdateFill();
        // The mark belongs to the reused line, not to the friend. Clearing it also lets Select
        // below run in full instead of returning early.
        foreach (var line in _friendLines)
            line.Unselect();
        if (selected is null)
            return;
        var again = _friendLines.Find(line => line.PlayerName == selected);
        if (again is not null)
            again.Select();
        else if (_friendLines.Count > 0)
            SelectNewLine();
    }

    /// <summary>
    /// Takes the first line in name order that is not waiting for the friend's answer; does nothing
    /// if there is none.
    /// </summary>
    public void SelectNewLine() => _friendLines.Find(line => line.IsAvailableSelect)?.Select();

    public void SelectLine(FriendData friend)
    {
        _friendLines.Find(line => line.PlayerName == friend.Name && line.IsAvailableSelect)?.Select();
        // Opens the group even when no line matched; UpdateFill closes it again if it has no
        // friends.
        _isOpen = true;
        UpdateFill();
    }

    public void SelectLineForFirstEnter()
    {
        SelectNewLine();
        // The handler toggles, so this opens a group that is closed.
        OnOpenButtonClick(_openButton!);
    }

    public bool HasFriendData(FriendData friend) => _friendsData.Exists(data => data.Name == friend.Name);

    public FriendData? GetSelectedFriend() => GetSelectedLine()?.GetData();

    /// <summary>Destroys every child of the content but the line template, the header line and the end line.</summary>
    public void ClearLines()
    {
        var content = _informer.Content.Transform;
        // Counts down so that a child leaving the list cannot shift those still to be visited.
        for (var i = content.ChildCount - 1; i >= 0; i--)
        {
            var child = content.GetChild(i).SceneObject;
            if (!IsFixedLine(child))
                EngineObject.Destroy(child);
        }
    }

    /// <summary>Disposes a dropped line unless its object is one the group keeps.</summary>
    public void ClearLine(FriendLine line)
    {
        if (line.Resource is { } view && !IsFixedLine(view))
            line.Dispose();
    }

    /// <summary>
    /// Sorts in place, so the list passed in by the caller is reordered too. Ordinal order puts
    /// capitals first: "Zed" comes before "adam".
    /// </summary>
    public void SortData() => _friendsData.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));

    public void OnOpenButtonClick(ButtonBase sender)
    {
        _isOpen = !_isOpen;
        TweenArrow(ToggleArrowSeconds);
        ShowLines(_isOpen);
        _informer.EndLine.SetActive(_isOpen);
    }

    protected override void OnDispose()
    {
        _openButton?.Dispose();
        ClearLines();
        // ClearLines spares the template object, and destroying views does not detach handlers
        // here, so each line is disposed as well.
        foreach (var line in _friendLines)
            line.Dispose();
        _friendLines.Clear();
        // A new list, so the caller's list is not emptied.
        _friendsData = [];
        base.OnDispose();
    }

    private FriendLine NewLine(int index)
    {
        var line = new FriendLine();
        if (index == 0)
            line.Init(_informer.FriendLine);
        else
            line.Init(_informer.Content, _informer.FriendLine);
        // FriendLine does not call FillOut from its own initialisation, so it is done here, before
        // SetData needs the informer.
        line.FillOut();
        return line;
    }

    private FriendLine? GetSelectedLine() => _friendLines.Find(line => line.IsSelected);

    private bool IsFixedLine(SceneObject view) =>
        ReferenceEquals(view, _informer.FriendLine) || ReferenceEquals(view, _informer.HeaderLine) ||
        ReferenceEquals(view, _informer.EndLine);

    private void ShowLines(bool visible)
    {
        foreach (var line in _friendLines)
        {
            if (visible)
                line.Show();
            else
                line.Hide();
        }
    }

    private void TweenArrow(float seconds) =>
        _informer.ButtonArrow.Transform.TweenScale(new Vector3(1, _isOpen ? 1 : -1, 1), seconds);
}
