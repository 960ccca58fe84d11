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
# One project at a time: the scenarios and the window tests each want the machine to themselves.
log=$(mktemp)
trap 'rm -f "$log"' EXIT
status=0
for project in tests/stage tests/framework tests/server tests/window; do
    dotnet test "$project" -c Release --no-build 2>&1 | tee -a "$log" || status=$?
done
# The game keeps its state in statics, so each area of its tests runs in a process of its own.
areas=$(dotnet test tests/game -c Release --no-build --list-tests 2>/dev/null \
    | sed -n 's/^ *\([A-Za-z]*\.Tests\.[A-Za-z]*\)\..*/\1/p' | sort -u)
for area in $areas; do
    dotnet test tests/game -c Release --no-build --filter "FullyQualifiedName~$area." 2>&1 | tee -a "$log" \
        || status=$?
done
# One closing line for the whole run, summed over the test projects.
awk '/(Passed|Failed)! +- +Failed:/ {
        gsub(",", ""); for (i = 1; i <= NF; i++) { if ($i == "Failed:") failed += $(i + 1); if ($i == "Passed:") passed += $(i + 1) }
    } END { printf "%d passed, %d failed\n", passed, failed }' "$log"
exit "$status"
