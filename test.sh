#!/usr/bin/env bash
# Checks the format, builds everything and runs every test. Installs what the window tests need:
# a virtual X server, Mesa for software OpenGL, xdotool for input and ImageMagick for screenshots.
set -euo pipefail
cd "$(dirname "$0")"

install_missing_packages() {
    command -v dpkg-query >/dev/null || return 0
    local missing=() package sudo=()
    for package in xvfb xdotool libgl1 libgl1-mesa-dri libglx-mesa0 imagemagick; do
        dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    ((${#missing[@]})) || return 0
    ((EUID == 0)) || sudo=(sudo)
    echo "Installing ${missing[*]}"
    "${sudo[@]}" apt-get update -qq
    "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
}

install_missing_packages
dotnet restore
dotnet format --verify-no-changes --no-restore
dotnet build -c Release --no-restore
logs=$(mktemp -d)
trap 'rm -rf "$logs"' EXIT
status=0
# The scenarios step their worlds on their own clocks and wait for no socket, so the projects and the areas of the
# game's tests run side by side, one process each (the game keeps its state in statics). The real sockets of
# tests/server keep real time, so they run first, before the machine fills up.
run_one() {
    local name=$1
    shift
    dotnet test "$@" -c Release --no-build >"$logs/$name.log" 2>&1
}
export -f run_one
export logs
run_one server tests/server || status=$?
cat "$logs/server.log"
# The window tests then run beside the rest: in groups of their own side by side, each window drawing with
# few threads, and they wait on what the windows show, not on how fast the machine is.
run_one window tests/window &
window=$!
tests=$(dotnet test tests/game -c Release --no-build --list-tests 2>/dev/null \
    | sed -n 's/^ *\([A-Za-z]*\.Tests\.[A-Za-z]*\.[A-Za-z]*\.[A-Za-z_0-9]*\).*/\1/p' | sort -u)
areas=$(sed -n 's/^\([A-Za-z]*\.Tests\.[A-Za-z]*\)\..*/\1/p' <<<"$tests" | sort -u)
# The areas of whole worlds run a process for each test, the longest areas first: each such test steps several
# clients for minutes, and an area's tests in one process ran one after another long after the rest had ended.
# Theories of one test stay together. The other areas are many short tests, a process each.
longest=(Vardelin.Tests.Stress Vardelin.Tests.Rooms Vardelin.Tests.Combat Vardelin.Tests.Walkthrough
    Vardelin.Tests.Playthrough Vardelin.Tests.Scenarios)
jobs=$(nproc 2>/dev/null || echo 4)
# More side by side than eight only adds memory: the crowd scenarios step several clients each.
((jobs <= 8)) || jobs=8
{
    for area in "${longest[@]}"; do
        for test in $(grep -F "$area." <<<"$tests" || true); do
            echo "${test#"$area".} tests/game --filter FullyQualifiedName=$test"
        done
    done
    for area in $(grep -vxF -f <(printf '%s\n' "${longest[@]}") <<<"$areas" || true); do
        echo "$area tests/game --filter FullyQualifiedName~$area."
    done
    echo "stage tests/stage"
    echo "framework tests/framework"
} | xargs -P "$jobs" -L 1 bash -c 'run_one "$@"' _ || status=$?
for log in "$logs"/*.log; do
    [[ $log == "$logs/server.log" || $log == "$logs/window.log" ]] || cat "$log"
done
wait "$window" || status=$?
cat "$logs/window.log"
# One closing line for the whole run, summed over the test projects.
awk '/(Passed|Failed)! +- +Failed:/ {
        gsub(",", ""); for (i = 1; i <= NF; i++) { if ($i == "Failed:") failed += $(i + 1); if ($i == "Passed:") passed += $(i + 1) }
    } END { printf "%d passed, %d failed\n", passed, failed }' "$logs"/*.log
exit "$status"
